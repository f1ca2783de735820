using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>Shows the leader's options to the leader and the members' options to everyone else.</summary>
public sealed class LeaderStateChanger : Component
{
    public List<SceneObject> leaderOptions = [];
    public List<SceneObject> memberOptions = [];

    public void ChangeState(bool isLeader)
    {
        Owner.SetActive(true);
        foreach (var option in leaderOptions)
            option.SetActive(isLeader);
        foreach (var option in memberOptions)
            option.SetActive(!isLeader);
    }
}
