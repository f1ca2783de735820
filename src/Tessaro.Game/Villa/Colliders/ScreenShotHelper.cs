using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Analytics;

namespace Tessaro.Villa;

/// <summary>
/// Takes a picture of the screen after each decorating sequence, shows it on an interface image, keeps it in
/// "lastFuniture.png" when the game pauses or the scene ends, and shows the kept one at the next start.
/// </summary>
public sealed class ScreenShotHelper : Component
{
    public const string FileName = "lastFuniture.png";
    public const string PictureKey = "villa/last_furniture";
    private static readonly LiveSlot<ScreenShotHelper> slot = new();

    public Image? outputImage;

    /// <summary>Shown once a picture is on <see cref="outputImage"/>.</summary>
    public SceneObject? outputFrame;

    /// <summary>What the interface shows until there is a picture (the villa button's icon).</summary>
    public SceneObject? stoodInFor;

    private string dataPath = "";

    public static ScreenShotHelper? Instance => slot.Value;

    /// <summary>The last picture taken in this run, or null.</summary>
    public PixelImage? CurrentCapture { get; private set; }

    protected override void OnCreate()
    {
        slot.Claim(this);
        dataPath = FileName;
        World.PauseChanged += OnPauseChanged;
        LoadSprite(dataPath);
    }

    protected override void OnDestroyed()
    {
        World.PauseChanged -= OnPauseChanged;
        SaveScreenshotLocal();
        slot.Release(this);
    }

    // Written when the game is paused, not when it comes back.
    private void OnPauseChanged(bool paused)
    {
        if (paused)
            SaveScreenshotLocal();
    }

    /// <summary>A picture of the screen once this frame has been drawn.</summary>
    public void ScreenshotToImage() => StartRoutine(CaptureRoutine());

    private IEnumerator<object?> CaptureRoutine()
    {
        yield return Wait.EndOfFrame;
        Take("ScreenShotHelper CaptureRoutine");
    }

    public void Capture() => Take("ScreenShotHelper Capture");

    private void Take(string tag)
    {
        try
        {
            if (!World.Services.TryGet<IViewCapture>(out var capture) || capture.ReadScreen() is not { } screen)
                return;
            CurrentCapture = Opaque(screen);
            Show(CurrentCapture);
        }
        catch (Exception error)
        {
            QvAnalytic.Error(tag, error);
        }
    }

    // The file keeps red, green and blue only: every pixel is made fully opaque.
    private static PixelImage Opaque(PixelImage image)
    {
        var rgba = (byte[])image.Rgba.Clone();
        for (var i = 3; i < rgba.Length; i += 4)
            rgba[i] = 255;
        return image with { Rgba = rgba };
    }

    public void LoadSprite(string path)
    {
        if (string.IsNullOrEmpty(path) || Player.DataPersistent.Folder.ReadBytes(path) is not { Length: > 0 } bytes)
            return;
        try
        {
            Show(PngPictures.Decode(bytes));
        }
        catch (Exception error)
        {
            QvAnalytic.Error("ScreenShotHelper LoadSprite", error);
        }
    }

    private void Show(PixelImage picture)
    {
        if (outputImage is null || !World.Services.TryGet<SpriteLibrary>(out var library))
            return;
        PngPictures.Register(library, PictureKey, picture);
        outputImage.Sprite = PictureKey;
        outputFrame?.SetActive(true);
        stoodInFor?.SetActive(false);
    }

    public void SaveScreenshotLocal()
    {
        if (CurrentCapture is { } picture)
            Player.DataPersistent.Folder.WriteBytes(dataPath, PngFile.Encode(picture));
    }
}
