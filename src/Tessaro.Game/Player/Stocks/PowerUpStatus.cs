using Tessaro.Engine;
using Tessaro.Services.Remote;

namespace Tessaro.Player;

/// <summary>
/// The four in-level power-ups (hammer, hand, drill, boxing glove) and the power-up box, kept in their own document and
/// mirrored into the boosters section of the server save document.
/// </summary>
public sealed class PowerUpStatus : SecuredDataSave<PowerUpStatus>
{
    private const int StartCount = 3;
    private const int MaxBoxProgress = 3;

    private static readonly WorldLocal<Dictionary<ItemID, PowerUpItemStatus>> boosters = new(() => []);

    public PowerUpItemStatus boxing;
    public PowerUpItemStatus drill;
    public PowerUpItemStatus hammer;
    public PowerUpItemStatus hand;
    public PowerUpBoxStatus powerBox;

    public PowerUpStatus()
    {
        hammer = new PowerUpItemStatus(ItemID.HammerBooster, StartCount, 1500, 26);
        hand = new PowerUpItemStatus(ItemID.HandBooster, StartCount, 1500, 28);
        drill = new PowerUpItemStatus(ItemID.DrillBooster, StartCount, 1000, 35);
        boxing = new PowerUpItemStatus(ItemID.BoxingBooster, StartCount, 1000, 37);
        powerBox = new PowerUpBoxStatus(BoxUnlockLevel());
    }

    /// <summary>The four power-ups by id, rebuilt after each load.</summary>
    public static IReadOnlyDictionary<ItemID, PowerUpItemStatus> boosterDic => boosters.Value;

    /// <summary>The count owned of one of the four power-ups; writing it saves.</summary>
    public int this[ItemID id]
    {
        get => Find(id).num;
        set
        {
            Find(id).num = value;
            Save();
        }
    }

    /// <summary>The box's progress: 0 until the box is announced, else at most 3; saves only on a change.</summary>
    public int PowerBoxProgress
    {
        get => powerBox.progress;
        set
        {
            if (value < 0)
                return;
            var next = powerBox.unlockShowed ? Math.Min(value, MaxBoxProgress) : 0;
            if (next == powerBox.progress)
                return;
            powerBox.progress = next;
            Save();
        }
    }

    public void AddPowerUp(int arrowNum, int canonNum, int hammerNum, int hatNum)
    {
        boxing.num += arrowNum;
        drill.num += canonNum;
        hammer.num += hammerNum;
        hand.num += hatNum;
        Save();
    }

    public override void OnLoaded()
    {
        // Older or damaged documents may lack a record; they get the defaults.
        FillMissing();
        var map = boosters.Value;
        map.Clear();
        map[ItemID.BoxingBooster] = boxing;
        map[ItemID.DrillBooster] = drill;
        map[ItemID.HammerBooster] = hammer;
        map[ItemID.HandBooster] = hand;
        base.OnLoaded();
    }

    public override void PushServer(Action<bool>? callback)
    {
        if (!ServerDataSave.CanPushServer)
            return;
        try
        {
            var section = ServerDataSave.ServerData!.BoosterData;
            section.UpdatePowerUpData(hammer.num, hand.num, drill.num, boxing.num, powerBox.progress);
            ServerDataSave.PushServerData();
        }
        catch (Exception e)
        {
            ErrorReport.Raise("PowerUpStatus PushServer", e);
        }
    }

    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            var section = ServerDataSave.ServerData!.BoosterData;
            boxing.num = section.BoxingNumber;
            hammer.num = section.HammerNumber;
            drill.num = section.DrillNumber;
            hand.num = section.HandNumber;
            // Stored as it comes; the next write through the property brings it back into range.
            powerBox.progress = section.PowerUpProgress;
            Save();
        }
        catch (Exception e)
        {
            ErrorReport.Raise("PowerUpStatus ReadServer", e);
        }
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(hammer), nameof(hand), nameof(drill), nameof(boxing))]
    private void FillMissing()
    {
        var fresh =
            hammer is null || hand is null || drill is null || boxing is null || powerBox is null
                ? new PowerUpStatus()
                : this;
        hammer ??= fresh.hammer;
        hand ??= fresh.hand;
        drill ??= fresh.drill;
        boxing ??= fresh.boxing;
        powerBox ??= fresh.powerBox;
    }

    private static PowerUpItemStatus Find(ItemID id) =>
        boosters.Value.TryGetValue(id, out var item)
            ? item
            : throw new ArgumentOutOfRangeException(nameof(id), id, "not a power-up");

    private static int BoxUnlockLevel() =>
        FirebaseRemote.GetIntValue(
            FirebaseRemote.KeyRemote.PowupBoxUnlockLevel,
            FirebaseRemote.ValueRemote.PowupBoxUnlockLevel
        );
}
