using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.BoardView;

/// <summary>The orthographic camera that looks at the board: fits the screen, slides to the active area, shakes.</summary>
public sealed partial class GameCamera : Singleton<GameCamera>
{
    /// <summary>The camera's depth in front of the board while a level shows.</summary>
    public const float BoardDepth = -10;

    /// <summary>How far above its place the camera waits before its first show.</summary>
    public const float ParkedHeight = 10;

    public const float OffsetY = 0;

    // Half the width of the portrait view in cells of 0.7 units: 6.44 units wide in all.
    private const float PortraitHalfWidth = 3.2199998f;
    private const float WideHalfHeight = 3.2499998f;
    private const float WideRatio = 2;
    private const float HalfCell = 0.35f;
    private const float SamePlace = 9.9999994e-11f;

    private static readonly WorldLocal<Shared> shared = new(() => new Shared());

    public bool enableShake = true;
    public bool animate;
    public Vector2 camSize;
    public Vector2 camPos;
    public float duration;
    public int vibrato;
    public float strength;
    public float randomness;
    public bool fadeOut;
    public Vector3 targetPosition;
    public float targetSize;
    public SpriteRenderer? bg;
    public float topY;
    public float bottomY;

    public static GameCamera? main => shared.Value.main;

    public static Camera? camera => shared.Value.camera;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        shared.Value.main = this;
        shared.Value.camera = Owner.GetComponent<Camera>();
        Owner.Position += new Vector3(0, ParkedHeight, 0);
        if (camera is not { } view)
            return;
        view.Depth = -1;
        // The board lies at z = 0 and a shake ends with the camera there too, so the clipping must reach behind it.
        view.NearClip = Math.Min(view.NearClip, -ParkedHeight * 2);
    }

    public override void UnregisterInstance()
    {
        base.UnregisterInstance();
        if (ReferenceEquals(shared.Value.main, this))
            shared.Value.main = null;
    }

    /// <summary>The orthographic half height for the screen and the active area; also sets <see cref="camSize"/>.</summary>
    public float GetTargetSize()
    {
        var (w, h) = (Screen.Width, Screen.Height);
        float size;
        float d;
        if (w / h < WideRatio)
        {
            size = h * PortraitHalfWidth / w;
            d = w * 0.5f;
        }
        else
        {
            size = WideHalfHeight;
            d = h;
        }
        size = Math.Max(size, SizeToFitActiveArea(w / h));
        camSize = new Vector2(size * w / d, size);
        return size;
    }

    /// <summary>The smallest half height that keeps the whole active area inside the field area.</summary>
    public static float SizeToFitActiveArea(float aspect)
    {
        if (SessionInfo.current?.activeArea is not { } area)
            return 0;
        var low = FieldArea.minFraction;
        var high = FieldArea.maxFraction;
        var up = Math.Min(2 * high.Y - 1, 1 - 2 * low.Y);
        var across = Math.Min(2 * high.X - 1, 1 - 2 * low.X);
        var size = 0f;
        if (up > 0)
            size = Math.Max(size, area.height * HalfCell / up);
        if (across > 0 && aspect > 0)
            size = Math.Max(size, area.width * HalfCell / (across * aspect));
        return size;
    }

    /// <summary>The centre of the active area, where it lies on the board.</summary>
    public static Vector3 AreaCentre()
    {
        var area = SessionInfo.current?.activeArea ?? new area();
        var first = Slot.GetSlotPos(area.position);
        var last = Slot.GetSlotPos(int2.Get(area.right, area.up));
        return new Vector3((first.X + last.X) / 2, (first.Y + last.Y) / 2 + OffsetY, BoardDepth);
    }

    public void SetPosition(float y, float size)
    {
        var width = SessionInfo.current?.activeArea.width ?? 0;
        Owner.Position = new Vector3(width / 2, y, BoardDepth);
        if (camera is { } view)
            view.OrthographicSize = size;
    }

    /// <summary>Scales the background to cover the view: the width on wide screens, the height otherwise.</summary>
    public void UpdateBG()
    {
        if (bg?.Sprite is not { } picture || camera is not { } view)
            return;
        bg.Owner.LocalScale = Vector3.One;
        var (bw, bh) = (picture.Size.X, picture.Size.Y);
        if (bw <= 0 || bh <= 0)
            return;
        var aspect = Screen.Width / Screen.Height;
        var d = aspect > bw / bh ? bw / aspect : bh;
        bg.Owner.LocalScale = new Vector3(2 * view.OrthographicSize / d);
    }

    private sealed class Shared
    {
        public GameCamera? main;
        public Camera? camera;
    }
}
