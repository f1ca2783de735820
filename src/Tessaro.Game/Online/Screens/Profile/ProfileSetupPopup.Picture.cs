using Tessaro.Engine.Graphics;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Routines;

namespace Tessaro.Online;

public sealed partial class ProfileSetupPopup
{
    /// <summary>A portrait larger than this, in bytes or on either side in pixels, is not taken.</summary>
    public const int MaxPictureBytes = 1 << 20;
    public const int MaxPictureSide = 1024;

    const string PictureKey = "profile/sign_in_picture";
    static readonly TimeSpan PictureTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Puts the picture at <paramref name="imageUri"/> on the portrait. Only a secure web address is fetched, and only
    /// a small picture is taken; without an address, or when anything fails, the current portrait stays.
    /// </summary>
    public void SetAvatarImage(string? imageUri)
    {
        if (!IsPictureAddress(imageUri) || image is null)
            return;
        if (!World.Services.TryGet<IHttpService>(out var http))
            return;
        StartRoutine(LoadPicture(http.GetBytes(imageUri!, MaxPictureBytes, PictureTimeout)));
    }

    public static bool IsPictureAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && uri.Host.Length > 0;

    IEnumerator<object?> LoadPicture(Task<byte[]?> download)
    {
        yield return Wait.Until(() => download.IsCompleted);
        if (!download.IsCompletedSuccessfully || download.Result is not { } bytes || image is null)
            yield break;
        if (Decoded(bytes) is not { } picture || !World.Services.TryGet<SpriteLibrary>(out var library))
            yield break;
        Villa.PngPictures.Register(library, PictureKey, picture);
        image.Sprite = PictureKey;
    }

    // What comes from outside may be no picture at all: it is simply not used.
    static PixelImage? Decoded(byte[] bytes)
    {
        try
        {
            var picture = Villa.PngPictures.Decode(bytes);
            return picture.Width <= MaxPictureSide && picture.Height <= MaxPictureSide ? picture : null;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            return null;
        }
    }
}
