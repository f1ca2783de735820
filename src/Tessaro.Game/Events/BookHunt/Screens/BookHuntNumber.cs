using Tessaro.Engine.Scenes;

namespace Tessaro.Events;

public sealed class BookHuntNumberData : NumberItemDataBase { }

/// <summary>A stage's node on the hunt's path: the path behind it and its number light up once passed.</summary>
public sealed class BookHuntNumber : NumberItemBase
{
    public SpriteChange? path;
    public TextChange? textChange;
    public UiBurst? stageFx;

    public override void SetData(NumberItemDataBase shown)
    {
        base.SetData(shown);
        var look = shown.unlocked ? 1 : 0;
        path?.ChangeState(look);
        textChange?.ChangeState(look);
        ActiveStageFx(false);
    }

    public void ActiveStageFx(bool value)
    {
        if (stageFx is null)
            return;
        stageFx.Owner.SetActive(value);
        if (value)
            stageFx.Play();
    }
}
