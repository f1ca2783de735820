/*
 * Draws the two kinds of cell in the decoration popup's lists, one for numbered or pictured
 * options and one for colours. Binding casts the record to DecorationItemData, fills the visuals
 * from it and ends by clearing the selection. A record of another type leaves itemData null and
 * the visuals as they were. Selection afterwards only switches highlights; applying the pick is
 * left to the list's manager.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>An option cell: its picture, or its number counted from 1, with a lock for options not yet open.</summary>
public sealed class DecorationItem : QvItemBase
{
    public const string LockPrefix = "Unlock level ";

    public Image? decoObjIcon;

    /// <summary>The untinted picture over the icon, shown when the option has one.</summary>
    public Image? decoObjShine;
    public SceneObject? selectIcon;
    public SpriteChange? itemBG;
    public SpriteChange? iconBG;
    public Label? lockInfoTxt;
    public Label? indexTxt;
    public SceneObject? lockIcon;
    public DecorationItemData? itemData;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        itemData = record as DecorationItemData;
        if (itemData is null)
            return;
        ShowFace(itemData);
        if (decoObjIcon is not null)
            decoObjIcon.Color = itemData.color;
        // Locking works on the icon's object, while ShowFace works on the image's Enabled flag, so
        // an unlocked option without a picture still shows no icon.
        LockItem(!itemData.unlocked);
        if (!itemData.unlocked && lockInfoTxt is not null)
            lockInfoTxt.Text = Texts.Of("txt_unlock_level", LockPrefix + "{0}", LevelXml.Int(itemData.unlockLevel));
        // Clears any highlight left from an earlier binding; the popup marks the option on show
        // only after the list is filled.
        SelectItem(false);
    }

    private void ShowFace(DecorationItemData record)
    {
        var pictured = record.icon is not null;
        if (decoObjIcon is not null)
        {
            decoObjIcon.Enabled = pictured;
            if (pictured)
                decoObjIcon.Sprite = record.icon;
        }
        if (decoObjShine is not null)
        {
            // The shine needs an icon beneath it, so a record with a shine but no icon shows just
            // its number.
            decoObjShine.Enabled = pictured && record.shine is not null;
            if (decoObjShine.Enabled)
                decoObjShine.Sprite = record.shine;
        }
        if (indexTxt is null)
            return;
        // Number and picture exclude each other: itemIndex 0 without an icon reads "1", and with
        // an icon the label is switched off.
        indexTxt.Owner.SetActive(!pictured);
        if (!pictured)
            indexTxt.Text = (record.itemIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // The cell takes its taps itself, so the choice lesson pointing at its row is told of the tap here.
    public override void OnItemSelected()
    {
        base.OnItemSelected();
        if (Owner.Parent?.GetComponent<Tutorials.TutItem>() is { Enabled: true } lesson)
            lesson.OnElementTapped();
    }

    public void LockItem(bool locked)
    {
        lockIcon?.SetActive(locked);
        decoObjIcon?.Owner.SetActive(!locked);
    }

    public override void SelectItem(bool selected)
    {
        base.SelectItem(selected);
        // Sprite 1 is the selected look and sprite 0 the plain one, for both backgrounds.
        itemBG?.ChangeSprite(selected ? 1 : 0);
        iconBG?.ChangeSprite(selected ? 1 : 0);
        selectIcon?.SetActive(selected);
    }
}

/// <summary>A colour cell, or the rainbow cell that opens the free colour picker.</summary>
public sealed class ColorDecorItem : QvItemBase
{
    public Image? colorImg;
    public SceneObject? selectIcon;
    public SpriteChange? itemBG;
    public SceneObject? multiColor;
    public DecorationItemData? itemData;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        itemData = record as DecorationItemData;
        if (itemData is null)
            return;
        multiColor?.SetActive(itemData.isMultiColor);
        if (colorImg is not null)
            colorImg.Color = itemData.color;
        SelectItem(false);
    }

    public override void SelectItem(bool selected)
    {
        base.SelectItem(selected);
        itemBG?.ChangeSprite(selected ? 1 : 0);
        selectIcon?.SetActive(selected);
        // The rainbow cell stays silent because it opens the picker and applies no colour itself.
        if (itemData is not { isMultiColor: true })
            CarDecorManager.SoundHandler?.PlaySound(CarSound.PaintShort);
    }

    public void EnableMultiColor(bool on) => multiColor?.SetActive(on);
}
