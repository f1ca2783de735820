using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The look every ranked row shares: a medal for the first three, a background and rank colour by place, and the
/// player's own row (or own clan's) marked apart.
/// </summary>
public sealed class RankRowLook : Component
{
    public const int MedalCount = 3;
    public const int PlaceLooks = 4;
    public const int OwnLook = 4;

    public Label? txtRank;
    public SpriteChange? rankIcon;
    public ObjectActiveChange? rankState;
    public SpriteChange? rankItemBG;
    public TextChange? rankTxtState;
    public StateChanger? itemState;

    public void Apply(int rank, bool own)
    {
        if (txtRank is not null)
            txtRank.Text = rank.ToString(CultureInfo.InvariantCulture);
        rankState?.ChangeState(rank > MedalCount ? 1 : 0);
        if (rankIcon is not null)
        {
            rankIcon.ChangeState(MedalOf(rank));
            rankIcon.Owner.SetActive(rank <= MedalCount);
        }
        var place = PlaceOf(rank);
        rankItemBG?.ChangeState(own ? OwnLook : place);
        rankTxtState?.ChangeState(own ? OwnLook : place);
        itemState?.ChangeState(own ? 1 : 0);
    }

    public static int MedalOf(int rank) => Math.Clamp(rank - 1, 0, MedalCount - 1);

    public static int PlaceOf(int rank) => Math.Clamp(rank - 1, 0, PlaceLooks - 1);
}
