using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class PiggyBankStatus
{
    /// <summary>
    /// Pays the coins that the bank held when the purchase began, then empties it: the event may end while the store
    /// works, and the player must still get what was bought. The coins go in as a prize under the bank's source, so
    /// the wallet books them there and whoever counts the prizes paid sees them.
    /// </summary>
    public void PayOut(int coinsAtPurchase)
    {
        if (coinsAtPurchase <= 0)
            return;
        UserAssistant.ClaimPrize(new PrizeData(PrizeID.Coin, coinsAtPurchase), PayoutSource);
        CoinNum = 0;
    }

    public override void PushServer(Action<bool>? callback)
    {
        try
        {
            if (!ServerDataSave.CanPushServer || ServerDataSave.ServerData is not { } document)
                return;
            var section = document.PiggyData;
            WriteServerData(section);
            section.cN = CoinNum;
            base.PushServer(callback);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("PiggyBankStatus PushServer", error);
        }
    }

    /// <summary>Takes the server's coins within the capacity and recomputes the claimable and full marks from them.</summary>
    public override void ReadServer(Action? onReadDone)
    {
        try
        {
            if (ServerDataSave.ServerData is not { } document)
                return;
            var section = document.PiggyData;
            ReadServerData(section);
            coinNum = Math.Clamp(section.cN, 0, capacity);
            claimable = coinNum >= claimablePoint;
            isFull = coinNum >= capacity;
            Save();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("PiggyBankStatus ReadServer", error);
        }
    }
}
