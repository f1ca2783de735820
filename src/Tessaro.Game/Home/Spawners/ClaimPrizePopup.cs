/*
 * Fills a small card with a picture and an amount, then lets the inherited Show present it. The
 * data can come from a prize, from a prize ID with a number, which is wrapped into a prize first,
 * or from an image and label already on screen. The static copy helpers carry the look over from
 * those widgets.
 */
using System.Reflection;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

/// <summary>A short claim card: a prize's icon and amount that pop up and go by themselves.</summary>
public sealed class ClaimPrizePopup : ShortPopup
{
    public const string ShowSound = "BonusBoosterCreation";

    public SpriteChange? prizeIcon;
    public Image? icon;
    public SceneObject? infiniteIcon;
    public Label? numberTxt;
    public Canvas? canvas;

    public void ShowPopup(PrizeData prizeData)
    {
        AudioAssistant.PlaySound(ShowSound);
        if (icon is not null)
        {
            icon.Sprite = ItemIDtoSprite.Instance.GetSprite(prizeData.itemID);
            // The scale comes from the same table as the sprite, so both must be looked up by the
            // same item ID.
            icon.Owner.LocalScale = new System.Numerics.Vector3(ItemIDtoSprite.Instance.GetScale(prizeData.itemID));
        }
        // An endless prize shows this mark only when it holds no X2 reward; otherwise the mark is
        // switched off.
        infiniteIcon?.SetActive(prizeData.PrizeInfinite && !prizeData.ContainsX2Reward);
        if (numberTxt is not null)
            numberTxt.Text = prizeData.GetPrizeNumber();
        Show();
    }

    public void ShowPopup(PrizeID prize, int number) => ShowPopup(new PrizeData(prize, number));

    /// <summary>Shows what another widget shows: its picture and its text.</summary>
    public void ShowPopup(Image from, Label text)
    {
        if (icon is not null)
            CopyImage(from, icon);
        if (numberTxt is not null)
            CopyText(text, numberTxt);
        Show();
    }

    public void ShowPopup(PrizeItemData data) { }

    public static void CopyImage(Image from, Image to)
    {
        to.Sprite = from.Sprite;
        to.Type = from.Type;
        to.PreserveAspect = from.PreserveAspect;
    }

    public static void CopyText(Label from, Label to)
    {
        to.Text = from.Text;
        to.Weight = from.Weight;
        to.FontSize = from.FontSize;
        to.Color = from.Color;
    }

    /// <summary>Copies every public field of the type from one object to another.</summary>
    public static T CopyComponent<T>(T from, T to)
        where T : class
    {
        // The fields are taken from the runtime type of the source, so the target must have them
        // too or SetValue throws. References are copied as they are, leaving both objects sharing
        // what they point to.
        foreach (var field in from.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly)
                field.SetValue(to, field.GetValue(from));
        return to;
    }
}
