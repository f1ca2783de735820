/*
 * Picks which of the seven ready-made bodies the flyer wears and hides the rest. SetTarget calls
 * ShowBody, which asks BodyFor for the match by reference. ShowBody leaves canFlip and
 * isMixBombOrRocket behind for the tilt, so it has to run before PrepareTilt.
 */
namespace Tessaro.Pieces.Flyer;

public sealed partial class RocketChipFlyEffect
{
    private IEnumerable<FlyerBody> Bodies =>
        [
            objFlyer,
            objFlyerxBomb,
            objBombxFlyer,
            objFlyerxRocketDoc,
            objRocketDocxFlyer,
            objFlyerxRocketNgang,
            objRocketNgangxFlyer,
        ];

    /// <summary>The body for the carried chip, and which side of the pair leads.</summary>
    public FlyerBody BodyFor(ISlotContent? carried, CrossDirection rocketDirection, bool swapFlyer)
    {
        if (FlyerCargo.IsAreaBomb(carried))
            return swapFlyer ? objFlyerxBomb : objBombxFlyer;
        if (!FlyerCargo.IsRocket(carried))
            return objFlyer;
        // A rocket whose direction is neither Doc nor Ngang falls back to the plain flyer, so some
        // body is shown in each case.
        return rocketDirection switch
        {
            CrossDirection.Doc => swapFlyer ? objFlyerxRocketDoc : objRocketDocxFlyer,
            CrossDirection.Ngang => swapFlyer ? objFlyerxRocketNgang : objRocketNgangxFlyer,
            _ => objFlyer,
        };
    }

    private void ShowBody(ISlotContent? carried, CrossDirection rocketDirection, bool swapFlyer, bool animThuan)
    {
        var shown = BodyFor(carried, rocketDirection, swapFlyer);
        foreach (var body in Bodies)
        {
            body.body?.SetActive(body == shown);
            body.shadow?.SetActive(body == shown);
        }
        isMixBombOrRocket = false;
        if (shown == objFlyer)
            return;
        // A mixed body may tilt at once: with canFlip set, PrepareTilt returns early and skips the
        // idle lean.
        canFlip = true;
        foreach (var anim in new[] { shown.anim, shown.animShadow })
        {
            if (anim is null)
                continue;
            anim.Speed = animThuan ? 1 : -1;
            if (anim.DefaultClip is { } clip)
                anim.Play(clip);
        }
        isMixBombOrRocket = true;
    }
}
