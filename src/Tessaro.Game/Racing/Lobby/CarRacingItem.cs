using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Racing;

/// <summary>One finished car of the lobby's list; the blank datum (car 0) stands for "no car yet".</summary>
public sealed class CarRacingItemData : QvItemDataBase
{
    public ItemID carId;
    public Texture? carTexture;
    public bool isLoading;
}

/// <summary>
/// A cell of the car list. The current car's cell is a window onto the live view of the car standing in the lobby;
/// the others show the car's still picture (its badge until the picture exists) and the car's name plate.
/// </summary>
public sealed class CarRacingItem : QvItemBase
{
    public const string CarBadge = "icons/car";

    /// <summary>The blank cell's plate: the car on the turntable is still being restored.</summary>
    public const string NoCarPlate = "Finish a car to race!";

    /// <summary>The sprite key under which a car's still picture is kept once taken.</summary>
    public static string PictureKey(ItemID carId) => "racing/pictures/" + carId;

    public required Image image;
    public Label? nameText;
    public SceneObject? loadingMark;

    public CarRacingItemData? Record => data as CarRacingItemData;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not CarRacingItemData car)
            return;
        if (nameText is not null)
            nameText.Text =
                car.carId == 0 ? Texts.Of("txt_finish_car_to_race", NoCarPlate)
                : CarConfigManager.Has(car.carId) ? CarConfigManager.Item(car.carId).carName
                : "";
        loadingMark?.SetActive(car.isLoading);
        if (car.carId != CarRacingScene.Instance?.CurrentCarID)
            ResetRenderTexture();
    }

    /// <summary>Shows the live view: the cell's picture clears and lets the car behind it show through.</summary>
    public void SetLiveView() => image.Color = Color.Clear;

    /// <summary>Back to the car's still picture (its badge until the picture exists), for a car not on show.</summary>
    public void ResetRenderTexture()
    {
        image.Sprite = Record is { carTexture: not null } car ? PictureKey(car.carId) : CarBadge;
        image.Color = Record?.carId == 0 ? Color.Clear : Color.White;
    }
}
