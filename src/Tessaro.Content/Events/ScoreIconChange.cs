using Tessaro.Content.Social;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>
/// Dresses the score of every rank row on an event card with that event's own item (cups, energy, badges...), by the
/// card's index. Rows the card's list makes later are cloned from its template row, which is dressed too.
/// </summary>
public sealed class ScoreIconChange : StateChange
{
    public string?[] sprites = [];

    public override void ChangeState(int index)
    {
        base.ChangeState(index);
        if (index < 0 || index >= sprites.Length || sprites[index] is not { } sprite)
            return;
        foreach (var row in Owner.GetComponentsInChildren<RankItem>(includeInactive: true))
            if (row.txtScore?.Owner.Parent?.Find(RankRowParts.FigureIcon)?.GetComponent<Image>() is { } icon)
                icon.Sprite = sprite;
    }
}
