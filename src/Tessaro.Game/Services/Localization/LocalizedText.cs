using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Services.Localization;

/// <summary>A text widget that a localized text can be written into.</summary>
// TODO(feature): the interface kit's plain, rich and world texts implement this
public interface ILocalizedTextTarget
{
    string Text { set; }
}

/// <summary>Shows the text of one key in the text widgets of its object and follows language changes.</summary>
public sealed class LocalizedText : Component
{
    public string key = "";
    public string replaceValueFirst = "";
    public string replaceValueSecond = "";
    List<ILocalizedTextTarget> targets = [];

    protected override void OnEnable()
    {
        if (LocalizationManager.Current is { } manager)
        {
            manager.OnLanguageSettingChangeEvent -= OnLanguageChange;
            manager.OnLanguageSettingChangeEvent += OnLanguageChange;
        }
    }

    protected override void OnDisable()
    {
        if (LocalizationManager.Current is { } manager)
            manager.OnLanguageSettingChangeEvent -= OnLanguageChange;
    }

    protected override void OnStart()
    {
        targets = Owner.GetComponents<ILocalizedTextTarget>();
        StartRoutine(ShowWhenReady());
    }

    IEnumerator<object?> ShowWhenReady()
    {
        yield return Wait.Until(() => LocalizationManager.Current?.GetIsReady() == true);
        OnLanguageChange();
    }

    public void ChangeText(string textKey, string first, string second)
    {
        var text = LocalizationManager.Current?.GetLocalizedValue(textKey, first, second) ?? "";
        if (text.Length == 0)
            return;
        foreach (var target in targets)
            target.Text = text;
    }

    void OnLanguageChange() => ChangeText(key, replaceValueFirst, replaceValueSecond);
}

/// <summary>A start-up step that waits until the interface texts are ready.</summary>
public sealed class StartupLanguageLoader : Component
{
    public const float maxDelayTimeBeforeLoad = 3.0f;
    public string firstScenceName = "";

    public bool Done { get; private set; }

    protected override void OnStart() => StartRoutine(WaitReady());

    IEnumerator<object?> WaitReady()
    {
        yield return Wait.Until(() => LocalizationManager.Current?.GetIsReady() == true);
        Done = true;
    }

    public void LoadNextScene() { }
}
