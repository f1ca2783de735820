using Tessaro.Engine.Scenes;

namespace Tessaro.Events;

/// <summary>The island's figures: how many stand, their faces, and where each stands before the drop.</summary>
public sealed partial class SurvivalBattlePopup
{
    /// <summary>As many other figures as other players are left; a new battle fills the raft again.</summary>
    void FitFigures()
    {
        var shown = playerCount;
        if (shown != 0)
        {
            while (otherPlayers.Count > shown - 1 && otherPlayers.Count > 0)
            {
                var gone = otherPlayers[Utils.RandomInt(0, otherPlayers.Count)];
                otherPlayers.Remove(gone);
                gone.Owner.Destroy();
            }
        }
        if (Battle.level != 0 || player is null || playerJumpLayer is null)
            return;
        while (otherPlayers.Count < MAX_SHOWPLAYER)
        {
            var copy = Instantiation.Clone(player, playerJumpLayer);
            UiPlacement.SetPosition(copy.Owner, player.Owner.Position);
            otherPlayers.Add(copy);
        }
    }

    public void SetPlayerAvatars()
    {
        player?.avatar?.SetAvatar(PlayerStatus.Instance.frameAvatar);
        var others = Battle.FakePlayerList;
        for (var i = 0; i < otherPlayers.Count && i < others.Count; i++)
            otherPlayers[i].avatar?.SetAvatar(others[i].avatarId);
    }

    /// <summary>Every platform bobs, each from its own moment, so the rafts never move in step.</summary>
    public void RandomOilIdleAnimation()
    {
        foreach (var land in oilLands)
            land.PlayIdleAnim((float)World.Random.Cosmetic.NextDouble() * oilIdleRandomTime);
    }

    /// <summary>Who jumps and who falls in this show's drop, and where everyone stands before it.</summary>
    public void PreDropPlayer()
    {
        if (!dropPlayer)
        {
            SetLevelText(Battle.level);
            SetPlayerPositions(CurrentStage + 1);
            return;
        }
        var dropped = Battle.prevPlayerCount - Battle.playerCount;
        var falling = Math.Clamp(dropped, 0, 3);
        var jumping = Math.Max(0, Math.Min(Battle.playerCount - 1, otherPlayers.Count - falling));
        winPlayers = [.. otherPlayers.Take(jumping)];
        losePlayers = dropped >= 1 ? [.. otherPlayers.Skip(jumping).Take(falling)] : [];
        var stage = cacheState == State.Win ? CurrentStage + 1 : CurrentStage;
        SetLevelText(stage);
        SetPlayerPositions(stage);
    }

    /// <summary>Passed rafts have sunk; the player stands in the middle of the raft, the others around.</summary>
    public void SetPlayerPositions(int stage)
    {
        for (var i = 0; i < oilLands.Length; i++)
            oilLands[i].Owner.SetActive(oilLands[i].IsIsland || i >= stage);
        if (stage < 0 || stage >= oilLands.Length)
            return;
        var land = oilLands[stage];
        if (player is not null && land.playerPos is not null)
            Stand(player, land.playerPos, land.targetScale);
        for (var i = 0; i < otherPlayers.Count; i++)
        {
            if (land.GetUnoccupiedSurface() is { } place)
                Stand(otherPlayers[i], place, land.targetScale - 0.01f * i);
        }
    }

    static void Stand(SurvialBattlePlayer figure, SceneObject place, float scale)
    {
        figure.Owner.SetActive(true);
        figure.Owner.SetParent(place, keepWorld: false);
        figure.ResetValue(false);
        figure.Owner.LocalScale = new System.Numerics.Vector3(scale);
    }
}
