using System.Globalization;
using System.Text;
using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class SeasonPassStatus
{
    const char TrackSeparator = '|';
    const char IndexSeparator = '.';

    public override void PushServer(Action<bool>? callback)
    {
        try
        {
            if (!ServerDataSave.CanPushServer || ServerDataSave.ServerData is not { } document)
                return;
            var section = document.SeasonPassData;
            WriteServerData(section);
            section.UpdateSeasonPassData(acquiredKey, currentSeasonNumber, ClaimedSequence(), goldenPassActivated);
            base.PushServer(callback);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("SeasonPassStatus PushServer", error);
        }
    }

    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            if (ServerDataSave.ServerData is not { } document)
                return;
            var section = document.SeasonPassData;
            ReadServerData(section);
            // Kept within the table, so a stale or damaged copy never indexes outside the tracks.
            currentSeasonNumber = Math.Clamp(section.st, 0, Math.Max(0, EndStage));
            acquiredKey = section.kN;
            // Through the property, so a restored golden pass opens its prizes and the lives cap like a purchase.
            GoldenPassActivated = section.vA;
            var pieces = section.cS.Split(TrackSeparator);
            ReadTrack(freeStatus, pieces[0], open: true);
            if (pieces.Length > 1)
                ReadTrack(vipStatus, pieces[1], open: goldenPassActivated);
            Save();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("SeasonPassStatus ReadServer", error);
        }
    }

    /// <summary>Claimed free indices, then "|", then claimed golden indices, each index followed by ".".</summary>
    public string ClaimedSequence() => Claimed(freeStatus) + TrackSeparator + Claimed(vipStatus);

    static string Claimed(PrizeState[] track)
    {
        var text = new StringBuilder();
        for (var k = 0; k < track.Length; k++)
            if (track[k] == PrizeState.Claimed)
                text.Append(k.ToString(CultureInfo.InvariantCulture)).Append(IndexSeparator);
        return text.ToString();
    }

    /// <summary>An empty piece keeps the local track; otherwise reached seasons open and the listed ones are claimed.</summary>
    void ReadTrack(PrizeState[] track, string piece, bool open)
    {
        if (piece.Length == 0)
            return;
        for (var k = 0; k <= currentSeasonNumber && k < track.Length; k++)
            track[k] = open ? PrizeState.Unclaim : PrizeState.Locked;
        foreach (var index in piece.Split(IndexSeparator))
            if (int.TryParse(index, NumberStyles.None, CultureInfo.InvariantCulture, out var k) && k < track.Length)
                track[k] = PrizeState.Claimed;
    }
}
