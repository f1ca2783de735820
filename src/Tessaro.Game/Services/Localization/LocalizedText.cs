using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Services.Localization;

/// <summary>Any other text widget that a localized text can be written into (a popup's own label view, say).</summary>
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

    /// <summary>A plain interface text; taken from the object when not set.</summary>
    public Label? text;

    /// <summary>A text drawn in the world; taken from the object when not set.</summary>
    public TextRenderer? meshText;

    /// <summary>An interface text that reads markup; taken from the object when not set.</summary>
    public Label? richText;

    List<ILocalizedTextTarget> targets = [];
    bool started;

    protected override void OnEnable()
    {
        if (LocalizationManager.Current is not { } manager)
            return;
        manager.OnLanguageSettingChangeEvent -= OnLanguageChange;
        manager.OnLanguageSettingChangeEvent += OnLanguageChange;
        // A parked popup hears no change of language while it is inactive: it catches up when it shows again.
        if (started && manager.GetIsReady())
            OnLanguageChange();
    }

    protected override void OnDisable()
    {
        if (LocalizationManager.Current is { } manager)
            manager.OnLanguageSettingChangeEvent -= OnLanguageChange;
    }

    protected override void OnStart()
    {
        started = true;
        FindWidgets();
        StartRoutine(ShowWhenReady());
    }

    void FindWidgets()
    {
        var label = Owner.GetComponent<Label>();
        if (label is { Rich: true })
            richText ??= label;
        else
            text ??= label;
        meshText ??= Owner.GetComponent<TextRenderer>();
        targets = Owner.GetComponents<ILocalizedTextTarget>();
    }

    IEnumerator<object?> ShowWhenReady()
    {
        yield return Wait.Until(() => LocalizationManager.Current?.GetIsReady() == true);
        OnLanguageChange();
    }

    public void ChangeText(string textKey, string first, string second)
    {
        var value = LocalizationManager.Current?.GetLocalizedValue(textKey, first, second) ?? "";
        if (value.Length == 0)
            return;
        if (text is not null)
            text.Text = value;
        if (meshText is not null)
            meshText.Text = value;
        if (richText is not null)
            richText.Text = value;
        foreach (var target in targets)
            target.Text = value;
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
