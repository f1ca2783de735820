using System.Numerics;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Analytics;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

/// <summary>
/// A character's short scripted dialogue: one line at a time beside the character in a pose, between two bands
/// that grow in from the top and the bottom; a tap goes to the next line, and after the last one the popup closes.
/// </summary>
public sealed class WelcomePopup : InstantiateSingletonPopup<WelcomePopup>, IPointerClickHandler
{
    public const string TutorialName = "Welcome";
    public const string SelectSound = "Select";

    public UiRect? focusBandTop;
    public UiRect? focusBandBot;
    public Image? characterImg;
    public Label? dialogTxt;
    public float fadeTime = 1f;
    public WelcomeDialog[] welcomeDialogs = [];
    public List<string> characterSpriteList = [];
    public int currentDialogIndex;
    public CanvasGroup? popupGroup;
    public Vector3 originalCharacterPos;
    public TapHint? continueAnim;
    public bool PlayHomeAnimation = true;

    // Where each line's tweens end: the rest values taken once, so a tap during a tween does not shift them.
    private float topBandHeight;
    private float bottomBandHeight;

    protected override void OnCreate()
    {
        base.OnCreate();
        popupGroup = Owner.GetComponent<CanvasGroup>() ?? popupGroup;
        // Layout places the picture by its anchored position, so that is where it rests.
        if (characterImg is not null)
            originalCharacterPos = new Vector3(characterImg.Rect.AnchoredPosition, 0);
        topBandHeight = focusBandTop?.SizeDelta.Y ?? 0f;
        bottomBandHeight = focusBandBot?.SizeDelta.Y ?? 0f;
    }

    public void Show()
    {
        Show(true, null, null);
        HomeManager.Instance?.PlayHomeOutAnimation();
        if (characterImg is not null)
            characterImg.Rect.AnchoredPosition = Rest;
        ShowCurrentDialog();
    }

    public void Show(WelcomeDialog[] lines)
    {
        welcomeDialogs = lines;
        UpdateSprite(lines);
        Show();
    }

    public void UpdateSprite(WelcomeDialog[] lines)
    {
        foreach (var line in lines)
            line.sprite = GetCharacterSprite(line.spriteId);
    }

    /// <summary>The pose's picture; an identifier outside the list takes its nearest end.</summary>
    public string? GetCharacterSprite(CharacterSpriteId id)
    {
        if (characterSpriteList.Count == 0)
            return null;
        return characterSpriteList[Math.Clamp((int)id, 0, characterSpriteList.Count - 1)];
    }

    private void ShowCurrentDialog()
    {
        if (currentDialogIndex >= welcomeDialogs.Length)
            return;
        var line = welcomeDialogs[currentDialogIndex];
        if (characterImg is not null && line.sprite is not null)
            characterImg.Sprite = line.sprite;
        if (dialogTxt is not null)
            dialogTxt.Text = line.dialog;
        GrowBand(focusBandTop, topBandHeight);
        GrowBand(focusBandBot, bottomBandHeight);
        SettleCharacter();
        FadeIn();
        QvAnalytic.i_tutorialShow(TutorialName, currentDialogIndex);
        continueAnim?.Play();
    }

    private Vector2 Rest => new(originalCharacterPos.X, originalCharacterPos.Y);

    private void GrowBand(UiRect? band, float height)
    {
        if (band is null)
            return;
        Tween.KillOwner(band);
        band.SizeDelta = band.SizeDelta with { Y = 0f };
        Tween
            .To(band, () => band.SizeDelta.Y, y => band.SizeDelta = band.SizeDelta with { Y = y }, height, fadeTime)
            .SetOwner(Owner);
    }

    private void SettleCharacter()
    {
        if (characterImg is null)
            return;
        var rect = characterImg.Rect;
        Tween.KillOwner(rect);
        rect.AnchoredPosition = Rest - Vector2.One;
        Tween
            .To(rect, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, Rest, fadeTime)
            .SetEase(Ease.OutBack);
    }

    private void FadeIn()
    {
        if (popupGroup is not { } group)
            return;
        Tween.KillOwner(group);
        group.Alpha = 0f;
        group.TweenAlpha(1f, fadeTime);
    }

    public void OnPointerClick(UiPointer pointer)
    {
        OnContinueClick();
        AudioAssistant.PlaySound(SelectSound);
    }

    public void OnContinueClick()
    {
        QvAnalytic.i_tutorialCompleted(TutorialName, currentDialogIndex);
        currentDialogIndex++;
        if (currentDialogIndex < welcomeDialogs.Length)
            ShowCurrentDialog();
        else
            Hide();
    }

    public override void Hide()
    {
        if (PlayHomeAnimation)
            HomeManager.Instance?.PlayHomeInAnimation();
        base.Hide();
        currentDialogIndex = 0;
    }
}
