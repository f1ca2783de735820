using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Specials;

/// <summary>
/// The line rocket: a special chip that clears its whole row or column as its two heads fly outwards (not the area
/// bomb, not the disco ball, and not the flyer).
/// </summary>
public partial class CrossGrayBomb : IChip, IBombShot, ILevelRuleExclusive
{
    /// <summary>How the rocket's look is asked to change.</summary>
    public enum State
    {
        start,
        end,
    }

    public const string setDirectionKey = "setDirection";
    public const string moveDirectionKey = "direction";
    public const string CreateState = "Rocket_creation";
    public static readonly int createHash = ClipHash.Of(CreateState);
    public const int CombinePriority = 2;

    public static readonly Side[] docSides = [Side.Top, Side.Bottom];
    public static readonly Side[] ngangSides = [Side.Left, Side.Right];
    public static readonly Side[] crossSides = [Side.Left, Side.Right, Side.Top, Side.Bottom];

    public SceneObject? docObj;
    public SceneObject? ngangObj;
    public ClipStateMachine? docAnim;
    public ClipStateMachine? ngangAnim;
    public ClipStateMachine? curAnim;
    public bool top;
    public bool topRight;
    public bool right;
    public bool bottomRight;
    public bool bottom;
    public bool bottomLeft;
    public bool left;
    public bool topLeft;

    public CrossGrayBomb()
    {
        singleCross = true;
        commonHitContextID = -1;
    }

    public CrossDirection direction { get; set; }

    /// <summary>False while a line mix prepares the contexts for the rocket.</summary>
    public bool singleCross { get; set; }

    public List<HitContext>? preparedHitContexts { get; set; }

    /// <summary>Always -1: the rocket gives no common id.</summary>
    public int commonHitContextID { get; set; }

    public bool MixFlyer { get; set; }

    /// <summary>Sets the line's direction, resolving a random one, and shows the matching look.</summary>
    public CrossGrayBomb Init(CrossDirection newDirection)
    {
        direction = newDirection;
        if (direction == CrossDirection.Random)
            direction = EngineRandom.Range(0, 100) % 2 == 1 ? CrossDirection.Doc : CrossDirection.Ngang;
        SetSideFlags();
        docObj?.SetActive(direction == CrossDirection.Doc);
        ngangObj?.SetActive(direction == CrossDirection.Ngang);
        curAnim = direction == CrossDirection.Doc ? docAnim : ngangAnim;
        PlayAnim(State.start);
        return this;
    }

    public void PlayAnim(State state)
    {
        if (state == State.start)
        {
            curAnim?.PlayState(createHash);
            return;
        }
        docObj?.SetActive(false);
        ngangObj?.SetActive(false);
    }

    /// <summary>The sides of the shot: vertical unless left and right are set, a cross when all four are.</summary>
    public Side[] Sides()
    {
        if (!left || !right)
            return docSides;
        return top && bottom ? crossSides : ngangSides;
    }

    /// <summary>A rocket from a level file takes only its direction from the record.</summary>
    public override void OnSetupByContentInfo(Slot target, SlotContent info) =>
        Init((CrossDirection)info.GetParameter(moveDirectionKey).Int);

    public override void Initialize()
    {
        base.Initialize();
        commonHitContextID = -1;
    }

    public override void Kill()
    {
        base.Kill();
        preparedHitContexts = null;
        singleCross = true;
        commonHitContextID = -1;
        MixFlyer = false;
        // Heads belong to a pooled effect: a later life must not follow heads of an earlier shot.
        headSides.Clear();
    }

    public void Explode() => SpecialShots.Explode(this);

    public int GetCombinePriority() => CombinePriority;

    /// <summary>The rocket plays under every rule.</summary>
    public bool IsCompatibleWith(LevelRule rule) => true;

    public override void OnCreateDestroyingEffect(BoardView.IEffect effect)
    {
        if (effect is not ILineHeads heads)
            return;
        headSides.Clear();
        heads.SetSides(Sides(), headSides, direction == CrossDirection.Doc);
    }

    public override IEnumerable<string> GetAnimationNames()
    {
        yield return AnimName.Awake;
        yield return AnimName.CreateNew;
        if (isChip)
        {
            yield return AnimName.Landing;
            yield return AnimName.LandingStrong;
        }
        yield return AnimName.Destroy;
        yield return AnimName.FlashingLeft;
        yield return AnimName.FlashingRight;
        yield return AnimName.FlashingTop;
        yield return AnimName.FlashingBottom;
        yield return "Idle_1";
    }

    public override IEnumerable<string> GetSoundNames()
    {
        yield return AnimName.Destroy;
        yield return AnimName.CreateByDisco;
    }

    private void SetSideFlags()
    {
        if (direction == CrossDirection.Doc)
            (top, bottom, left, right) = (true, true, false, false);
        else if (direction == CrossDirection.Ngang)
            (top, bottom, left, right) = (false, false, true, true);
    }
}
