namespace Tessaro.Home;

/// <summary>A settings popup class of the studio framework; it adds nothing to the popup base.</summary>
public sealed class QvSettingPopup : InstantiateSingletonPopup<QvSettingPopup> { }

/// <summary>A shop popup class of the studio framework; it adds nothing to the popup base.</summary>
public sealed class QvShopPopup : InstantiateSingletonPopup<QvShopPopup> { }
