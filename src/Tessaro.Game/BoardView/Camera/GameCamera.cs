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

    /// <summary>The camera that shows the running level's board; none outside a level.</summary>
    public static Camera? Current =>
        main is { } live && live.IsAlive() && camera is { } view && view.IsAlive() ? view : null;

    /// <summary>
    /// The level's board camera, also in the frame its scene has loaded and before the camera first runs: the scene
    /// loader announces the change in that frame.
    /// </summary>
    public static Camera? InLoadedScenes() =>
        Current
        ?? Engine
            .World.Current.Scenes.FindAll<GameCamera>()
            .FirstOrDefault(static c => c.IsAlive())
            ?.Owner.GetComponent<Camera>();

    /// <summary>Where a point of the interface, in view pixels, lies on the board's plane.</summary>
    public static Vector3? BoardPointOf(Vector2 viewPixels) =>
        Current is { } view
            ? view.ScreenToWorldPoint(new Vector3(viewPixels, Math.Abs(view.Owner.Position.Z))) with
            {
                Z = 0,
            }
            : null;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        shared.Value.main = this;
        shared.Value.camera = Owner.GetComponent<Camera>();
        Owner.Position += new Vector3(0, ParkedHeight, 0);
        fittedScreen = new Vector2(Screen.Width, Screen.Height);
        if (camera is not { } view)
            return;
        view.Depth = -1;
        // The board lies at z = 0 and a shake ends with the camera there too, so the clipping must reach behind it.
        view.NearClip = Math.Min(view.NearClip, -ParkedHeight * 2);
    }

    public override void UnregisterInstance()
    {
        base.UnregisterInstance();
        if (!ReferenceEquals(shared.Value.main, this))
            return;
        // Kept past its scene, the camera would hold the whole board's scene at the home.
        shared.Value.main = null;
        shared.Value.camera = null;
    }

    /// <summary>
    /// The orthographic half height for the screen and the active area; also sets <see cref="camSize"/>. A fixed
    /// view 18.4 cells wide would draw the board at half the size the screen allows, so while a level runs the view
    /// is the smallest that keeps the active area, with half a cell of margin, inside the field area; without a level
    /// the fixed view stands.
    /// </summary>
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
        if (SizeToFitActiveArea(w / h) is > 0 and var fitted)
            size = fitted;
        camSize = new Vector2(size * w / d, size);
        return size;
    }

    /// <summary>Cells of margin left around the active area on each side.</summary>
    public const float MarginCells = 0.5f;

    /// <summary>The smallest half height that keeps the whole active area inside the field area; 0 without a level.</summary>
    public static float SizeToFitActiveArea(float aspect)
    {
        if (SessionInfo.current?.activeArea is not { width: > 0, height: > 0 } area)
            return 0;
        var low = FieldArea.minFraction;
        var high = FieldArea.maxFraction;
        var up = Math.Min(2 * high.Y - 1, 1 - 2 * low.Y);
        var across = Math.Min(2 * high.X - 1, 1 - 2 * low.X);
        var size = 0f;
        if (up > 0)
            size = Math.Max(size, (area.height + 2 * MarginCells) * HalfCell / up);
        if (across > 0 && aspect > 0)
            size = Math.Max(size, (area.width + 2 * MarginCells) * HalfCell / (across * aspect));
        return size;
    }

    /// <summary>The cells the camera frames: a deep level's window while one is set, else the whole board.</summary>
    public static (Vector2 Origin, Vector2 Size) FramedCells()
    {
        var whole = (Vector2.Zero, new Vector2(Slot.all.column, Slot.all.row));
        if (SessionInfo.current is not { design.deep: true, activeArea: { width: > 0, height: > 0 } area })
            return whole;
        return (new Vector2(area.left, area.down), new Vector2(area.width, area.height));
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
