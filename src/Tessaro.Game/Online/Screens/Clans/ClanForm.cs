using System.Globalization;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The checks the clan creation and edit panels share before anything is sent: coins, filled fields, a whole-number
/// required level not above the player's own. Each failure is one toast.
/// </summary>
public static class ClanForm
{
    public const int Cost = 900;
    public const int ToastSize = 60;
    public const string NotEnoughCoin = "Not enough coin!";
    public const string FillAll = "Please fill in all the required field!";
    public const string WrongFormat = "Wrong format!";
    public const string LevelTooHigh = "Your level must be higher than required level!";

    /// <summary>The required level when every shared check passes; otherwise the toast is shown and null returned.</summary>
    public static int? Check(TextInput? name, TextInput? slogan, TextInput? level)
    {
        var failure = Failure(name, slogan, level, out var required);
        if (failure is null)
            return required;
        Toast(failure);
        return null;
    }

    static string? Failure(TextInput? name, TextInput? slogan, TextInput? level, out int required)
    {
        required = 0;
        if (PlayerStatus.Instance.Coin < Cost)
            return NotEnoughCoin;
        if (IsEmpty(name) || IsEmpty(slogan) || IsEmpty(level))
            return FillAll;
        if (!int.TryParse(level!.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out required))
            return WrongFormat;
        return required > PlayerStatus.Instance.Level ? LevelTooHigh : null;
    }

    static bool IsEmpty(TextInput? input) => string.IsNullOrEmpty(input?.Text);

    public static void Toast(string text) => Tessaro.Services.Toasts.Show(text, ToastSize);
}
