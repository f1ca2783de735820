/*
 * Founds a clan from the form's fields and the icon held in ClanStatus. OnCreateClanClick has
 * ClanForm.Check validate the fields, sets creatingClan and sends the request; OnCreateReply then
 * either shows a toast or spends the coins, updates ClanStatus and raises onClanCreate. The icon
 * picker writes straight into the shared ClanStatus, which is where the request reads the icon
 * from.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The panel that founds a clan: name, slogan, required level, open or closed, and an icon. The coins are charged
/// only once the server has accepted the clan.
/// </summary>
public sealed class ClanCreate : Component
{
    public const string CreateSource = "Create Clan";
    public const string CreateFailed = "Error creating clan!";
    public const string CreateLabel = "ClanCreate_Create";

    public OnClanCreateEvent? onClanCreate;
    public Image? clanIcon;
    public TextInput? clanNameInput;
    public TextInput? clanSloganInput;
    public TextInput? requireLevelInput;
    public Toggle? isPublicToggle;
    public Button? createButton;
    public Button? iconButton;
    public ClanStatus? clanStatus;
    public bool creatingClan;

    protected override void OnCreate()
    {
        if (createButton is not null)
            createButton.Clicked += OnCreateClanClick;
        if (iconButton is not null)
            iconButton.Clicked += OnSelectClanIcon;
    }

    protected override void OnEnable()
    {
        clanStatus = ClanStatus.Instance;
        ShowIcon(clanStatus.Icon);
    }

    /// <summary>
    /// Assigns rather than adds, so a new listener replaces the earlier one and null removes it.
    /// </summary>
    public void RegisterClanCreateListener(OnClanCreateEvent? listener) => onClanCreate = listener;

    public void OnSelectClanIcon() => ClanIconPopup.Instance?.Show(ClanStatus.Instance.Icon, OnIconChosen);

    void OnIconChosen(int index, string sprite)
    {
        // The choice is stored before any request is sent, so reopening the picker marks it and
        // the request picks it up.
        ClanStatus.Instance.Icon = index;
        ShowIcon(index);
    }

    public void OnCreateClanClick()
    {
        if (creatingClan)
            return;
        // Check shows its own toast on failure. A level coming back also proves that the name and
        // slogan inputs exist and are filled, which the null-forgiving reads below rely on. For a
        // level 12 player, "12" passes and "13" is refused.
        if (ClanForm.Check(clanNameInput, clanSloganInput, requireLevelInput) is not { } level)
            return;
        creatingClan = true;
        var request = new CreateClanReq(
            clanNameInput!.Text,
            ClanStatus.Instance.Icon,
            clanSloganInput!.Text,
            isPublicToggle?.IsOn ?? true,
            level
        );
        Connection.SendOrError(this, request, OnCreateReply, CreateLabel);
    }

    void OnCreateReply(ResponseBase reply)
    {
        try
        {
            if (reply.s != (int)ResponeState.SUCCESS)
            {
                QvLogger.Log("Popup error create clan message " + (ResponeState)reply.s);
                ClanForm.Toast(CreateFailed);
                return;
            }
            PlayerStatus.Instance.SpendCoin(CreateSource, ClanForm.Cost);
            ClanStatus.Instance.OnClanCreated();
            SafeInvokeUtil.SafeInvoke(onClanCreate);
        }
        finally
        {
            // Runs after success, refusal or an exception; if the flag stayed set, every later
            // click would be ignored.
            creatingClan = false;
        }
    }

    void ShowIcon(int index)
    {
        if (clanIcon is not null)
            clanIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(index);
    }
}
