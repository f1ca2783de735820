using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Foundation;

namespace Tessaro.Content.Events.EndlessTreasure;

/// <summary>
/// A bundle cell's looks by state: the next bundle shines gold with its button, a taken one turns silver with a tick,
/// and the ones still to come keep plain paper with a lock on their button.
/// </summary>
public sealed class TreasureCellLook : BaseStateChange
{
    public required Image card;
    public required SceneObject claim;
    public required SceneObject lockIcon;
    public required SceneObject tick;
    public string plainSprite = "";
    public string claimableSprite = "";
    public string claimedSprite = "";

    public override void ChangeState(string state)
    {
        var taken = state == EndlessTreasureCell.ClaimedLook;
        var next = state == EndlessTreasureCell.ClaimableLook;
        card.Sprite =
            next ? claimableSprite
            : taken ? claimedSprite
            : plainSprite;
        claim.SetActive(!taken);
        tick.SetActive(taken);
        lockIcon.SetActive(!taken && !next);
    }
}
