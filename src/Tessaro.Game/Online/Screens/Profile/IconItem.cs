using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A picture to choose in a grid: tapping it tells its index and marks it chosen.</summary>
public class IconItem : Component, IPointerClickHandler
{
    public Image? icon;
    public SceneObject? tickIcon;
    public Event<int> OnIconChoose = new();

    public int Index { get; set; }

    public void SetSprite(string? sprite)
    {
        if (icon is not null)
            icon.Sprite = sprite;
    }

    public void OnPointerClick(UiPointer pointer) => OnPointerClick();

    public virtual void OnPointerClick()
    {
        SafeInvokeUtil.SafeInvoke(OnIconChoose, Index);
        SetSelecting(true);
    }

    public virtual void SetSelecting(bool value) => tickIcon?.SetActive(value);

    /// <summary>
    /// A shown copy of a grid's cell <paramref name="template"/> under <paramref name="parent"/>, as the cell at
    /// <paramref name="index"/>; a tap on it tells <paramref name="choose"/> that index.
    /// </summary>
    public static T Place<T>(T template, SceneObject parent, int index, Action<int> choose)
        where T : IconItem
    {
        var cell = Instantiation.Clone(template, parent);
        cell.Owner.SetActive(true);
        cell.Index = index;
        cell.OnIconChoose.AddListenerOnce(choose);
        return cell;
    }
}

/// <summary>An avatar to choose, with a glow of its own besides the tick.</summary>
public sealed class AvatarIconItem : IconItem
{
    public SceneObject? focusObj;

    public override void SetSelecting(bool value)
    {
        base.SetSelecting(value);
        focusObj?.SetActive(value);
    }
}

/// <summary>A frame to choose, drawn round a sample portrait.</summary>
public sealed class FrameIconItem : IconItem
{
    public Image[] frameImgs = [];

    public void SetFrame(string? sprite)
    {
        foreach (var image in frameImgs)
            image.Sprite = sprite;
    }
}
