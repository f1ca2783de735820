/*
 * Builds the Team Quest's invitation, through TeamEventParts.StartPopup, and its board. Board lays
 * a team panel with a progress bar and chests over a list of members, then hands all the controls
 * to TeamQuestLeaderboardPopup. Each chest carries its own state objects, so its lock, claim
 * button, tick and tint follow from one PrizeState name. The breakpoints both place the chests and
 * go to the popup as bar positions, which keeps chest and fill aligned. Creation order matters:
 * the claim cards come last so that they draw on top.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Social;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The Team Quest: its invitation, and its board of the team's total with three milestone chests and members.</summary>
public static class TeamQuestContent
{
    public const string Accent = "gold";
    public const string Title = "Team Quest";
    public const string WheelIcon = "icons/wheel";
    const string HeaderKey = "team_quest";
    const float TeamHeight = 420f;
    const float BoardHeight = 680f;
    const float BarWidth = 700f;
    static readonly Vector2 ChestSize = new(170, 210);

    // Where the cards of a chest claimed over a level pop up: around the chest, wide enough that three spread out.
    static readonly Vector2 ClaimCardArea = new(480, 240);

    /// <summary>Where the bar stands at its empty start and at each chest's milestone.</summary>
    static readonly float[] Breakpoints = [0f, 0.32f, 0.64f, 0.96f];

    /// <summary>
    /// Read by chest index, so it needs at least TeamQuestStatus.ChestCount entries; Breakpoints
    /// needs one more, for the empty start.
    /// </summary>
    static readonly string[] ChestSprites = ["icons/chest_brown", "icons/chest_silver", "icons/chest_golden"];

    public static Template<TeamQuestStartPopup> Start() =>
        TeamEventParts.StartPopup<TeamQuestStartPopup>(
            PopupID.TeamQuestStartPopup,
            new(
                Title,
                Accent,
                HeaderKey,
                "Win levels to earn wheels with your team! Every chest the team total reaches is yours to open.",
                "Normal 1 · Hard 3 · Super hard 5 wheels",
                "Team Quest has ended!"
            )
        );

    public static Template<TeamQuestLeaderboardPopup> Board() =>
        Kit.Kit.Popup(
            PopupID.TeamQuestLeaderboardPopup,
            1800f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (_, timer) = EventKit.Header(frame, HeaderKey);
                var team = Kit.Kit.Inset(frame.Body.Owner, new Vector2(820, TeamHeight));
                frame.Add(team.Rect, TeamHeight);
                var (badge, name, wheels) = TeamLine(team.Owner);
                var bar = Kit.Kit.ProgressControl(team.Owner, new Vector2(BarWidth, 56));
                // The bar's own text is hidden because the team's total has its own label, made by
                // TeamLine.
                bar.valueTxt!.Owner.SetActive(false);
                var barRect = bar.Owner.GetComponent<UiRect>()!;
                barRect.Place(new Vector2(0.5f, 0f), barRect.SizeDelta, new Vector2(-20, 36));
                // ToList builds the chests once. The sequence is used twice below, for the claim
                // cards and for the popup, and left lazy it would create a second set of nodes on
                // the second pass.
                var chests = Enumerable.Range(0, TeamQuestStatus.ChestCount).Select(i => Chest(bar.Owner, i)).ToList();
                var area = Kit.Kit.Node(frame.Body.Owner, "Members", new Vector2(820, BoardHeight));
                frame.Add(area, BoardHeight);
                // Two separate rows again: one is the ordinary member row, the other the pinned
                // one.
                var list = EventKit.RankList<TeamQuestItemManager>(
                    area,
                    TeamEventParts.MemberRow(area.Owner, WheelIcon),
                    TeamEventParts.MemberRow(area.Owner, WheelIcon, "PinnedRow")
                );
                // Must follow RankList, since the separator is placed inside the scroller that
                // call creates.
                list.noContributionItemPrefab = Separator(list.scroller!);
                var claim = frame.Button("Claim", Tone.Go).Key("btn_claim");
                // While no chest waits the claim button is away, and the members' list takes its room.
                frame.FillBelow(area.Owner);
                ClaimCards(frame.Body.Owner, chests);
                // Added last, when every control it holds exists. The spread gives it a copy of
                // the breakpoints, so a change made through the popup cannot reach the shared
                // static array.
                return frame.Owner.AddComponent(
                    new TeamQuestLeaderboardPopup
                    {
                        remainTimeTxt = timer,
                        memberItemManager = list,
                        clanIcon = badge,
                        txtClanName = name,
                        txtClanWheel = wheels,
                        clanPrizeProgress = bar,
                        prizeProgresses = [.. Breakpoints],
                        teamPrizes = chests,
                        claimBtn = claim,
                    }
                );
            }
        );

    // The team's badge and name on the left, its total of wheels on the right.
    static (Image badge, Label name, Label wheels) TeamLine(SceneObject team)
    {
        // The sprite set here is only the starting one; the image is returned so that the popup
        // can hold it as clanIcon. It takes no hits, being plain decoration.
        var badge = Kit.Kit.Image(team, "ClanIcon", "icons/team_badges/badge_0", new Vector2(110, 110));
        badge.PreserveAspect = true;
        badge.HitTarget = false;
        badge.Rect.Place(new Vector2(0, 1), badge.Rect.SizeDelta, new Vector2(24, -18));
        var name = Kit.Kit.Title(team, "", new Vector2(400, 90), 50f);
        name.Alignment = Alignment.Left;
        name.Rect.Place(new Vector2(0, 1), name.Rect.SizeDelta, new Vector2(150, -28));
        var total = EventKit.IconNumber(team, "Total", WheelIcon, new Vector2(250, 90), 48f);
        // IconNumber returns the number's label, but the icon and number have to move together, so
        // it is the label's parent that gets pinned to the top right corner.
        total
            .Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(1, 1), new Vector2(250, 90), new Vector2(-20, -28));
        return (badge, name, total);
    }

    // One milestone chest standing on the bar at its breakpoint: the chest, its milestone, and its lock, claim and tick.
    static TeamPrize Chest(SceneObject bar, int index)
    {
        var node = Kit.Kit.Node(bar, "Chest" + (index + 1), ChestSize);
        // Both anchors sit at one point, a fraction of the bar's width, so the chest keeps its
        // size and stays on its mark if the bar is resized. Index 0 uses Breakpoints[1]: 0.32 of
        // 700 is 224 units from the left end. The last chest stands at 672.
        node.AnchorMin = node.AnchorMax = new Vector2(Breakpoints[index + 1], 0.5f);
        node.AnchoredPosition = new Vector2(0, 124);
        var chest = Kit.Kit.Image(node.Owner, "Chest", ChestSprites[index], new Vector2(140, 140));
        chest.PreserveAspect = true;
        chest.Rect.Place(new Vector2(0.5f, 1f), chest.Rect.SizeDelta);
        // The milestone pill and the claim button share the foot of the chest, and the lock and
        // tick share its upper right. They overlap by design of the states below, which show only
        // one of each pair at a time.
        var milestone = Kit.Kit.Image(
            node.Owner,
            "Milestone",
            KitSprites.CounterPill,
            new Vector2(130, 60),
            ImageType.Sliced
        );
        milestone.HitTarget = false;
        milestone.Rect.Place(new Vector2(0.5f, 0f), milestone.Rect.SizeDelta, new Vector2(0, 18));
        var number = Kit.Kit.Title(milestone.Owner, "", default, 36f);
        number.Rect.Stretch(new Padding(8, 8, 2, 6));
        var locked = Kit.Kit.Image(node.Owner, "Lock", "ui/lock", new Vector2(64, 64));
        locked.HitTarget = false;
        locked.Rect.Place(new Vector2(1f, 1f), locked.Rect.SizeDelta, new Vector2(-4, -70));
        var done = Kit.Kit.Image(node.Owner, "Tick", "ui/tick", new Vector2(72, 72));
        done.HitTarget = false;
        done.Rect.Place(new Vector2(1f, 1f), done.Rect.SizeDelta, new Vector2(-2, -66));
        var claim = Kit.Kit.Button(node.Owner, "Claim", Tone.Go, new Vector2(170, 84)).Key("btn_claim");
        claim.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(170, 84), new Vector2(0, 6));
        // A child of the chest image, so the sparks stay with the chest wherever it is placed.
        var burst = Kit.Kit.Node(chest.Owner, "Burst", new Vector2(10, 10));
        var sparks = burst.Owner.AddComponent(
            new UiBurst { sprite = "fx/star_burst", color = Color.FromHex("#ffd95a") }
        );
        // Each state lists all four objects, on or off, so moving from any state to any other
        // leaves nothing behind. Unclaim is the one that hides the milestone, because its button
        // takes that place. A new overlay must be added to all three states.
        var looks = node.Owner.AddComponent(
            new ObjectStateChange
            {
                states =
                [
                    Look(nameof(PrizeState.Locked), locked.Owner, [done.Owner, claim.Owner], milestone.Owner),
                    Look(nameof(PrizeState.Unclaim), claim.Owner, [locked.Owner, done.Owner, milestone.Owner]),
                    Look(nameof(PrizeState.Claimed), done.Owner, [locked.Owner, claim.Owner], milestone.Owner),
                ],
            }
        );
        // Uses the same state names as the looks above, so one name sets both the visible parts
        // and the tint. White leaves the sprite's own colours, which makes the chest ready to open
        // stand out from the two dimmed ones.
        var dim = node.Owner.AddComponent(
            new ImageStateChange
            {
                states =
                [
                    Tint(nameof(PrizeState.Locked), chest, Color.FromHex("#c9c2b4")),
                    Tint(nameof(PrizeState.Unclaim), chest, Color.White),
                    Tint(nameof(PrizeState.Claimed), chest, Color.FromHex("#a8a296")),
                ],
            }
        );
        // The whole chest image becomes a button beside the smaller claim button.
        // StateChangeManager joins the two sets of states, so the prize switches them through
        // statePrize instead of handling each apart.
        return node.Owner.AddComponent(
            new TeamPrize
            {
                btnChest = chest.Owner.AddComponent(new Button()),
                btnClaim = claim,
                transChestSpawn = chest.Owner,
                txtMilestone = number,
                statePrize = node.Owner.AddComponent(new StateChangeManager { stateChanges = [looks, dim] }),
                fxUnlock = sparks,
            }
        );
    }

    // The chests' claim cards, made after everything else on the panel so that no chest and not the members' list
    // is drawn over them; the claimed chest brings the spawner to where it stands.
    static void ClaimCards(SceneObject body, List<TeamPrize> chests)
    {
        // One spawner serves all the chests.
        var spawner = Ui.Prizes.ClaimCardTemplate.Spawner(body, ClaimCardArea);
        // Without this the body's layout would give the spawner a slot of its own and shift the
        // rows of the panel.
        spawner.Owner.AddComponent(new LayoutElement { IgnoreLayout = true });
        foreach (var chest in chests)
            chest.prizeSpawner = spawner;
    }

    /// <summary>
    /// A missing alsoOn adds no entry. Locked gives one on, two off and the milestone on; Unclaim
    /// gives one on and three off, so both lists hold four entries.
    /// </summary>
    static ObjectStates Look(string state, SceneObject on, SceneObject[] off, SceneObject? alsoOn = null) =>
        new()
        {
            state = state,
            objectStates =
            [
                new ObjectState { obj = on, active = true },
                .. off.Select(static o => new ObjectState { obj = o, active = false }),
                .. alsoOn is null
                    ? []
                    : new[]
                    {
                        new ObjectState { obj = alsoOn, active = true },
                    },
            ],
        };

    /// <summary>The row that stands above the members who have not won a wheel yet.</summary>
    static NoContributionItem Separator(RecyclingList list)
    {
        // The height comes from TeamQuestItemManager, so the row built here and the manager's
        // figure for it stay equal. The width of 0 is an offset from the anchors set next, which
        // span the content from side to side, so the row is as wide as the list.
        var row = Kit.Kit.Node(
            list.Scroll.Content.Owner,
            "NoContribution",
            new Vector2(0, TeamQuestItemManager.SeparatorHeight)
        );
        row.AnchorMin = new Vector2(0, 0.5f);
        row.AnchorMax = new Vector2(1, 0.5f);
        var line = Kit.Kit.Image(row.Owner, "Line", "ui/separator", default, ImageType.Sliced);
        line.Rect.Stretch(new Padding(20, 20, 34, 34));
        line.HitTarget = false;
        var caption = Kit.Kit.Image(row.Owner, "Caption", "ui/timer_pill", new Vector2(520, 64), ImageType.Sliced);
        caption.HitTarget = false;
        Kit.Kit.Title(caption.Owner, "No wheels yet", default, 38f).Rect.Stretch(new Padding(16, 16, 4, 8));
        // Kept inactive because this is a template and must not appear as a row itself; it is then
        // registered with the list's other row templates.
        row.Owner.SetActive(false);
        list.RowTemplates.Add(row.Owner);
        return row.Owner.AddComponent(new NoContributionItem());
    }

    /// <summary>
    /// The sprite is read when the state is built, so the image must already have its picture; each
    /// state then repeats that sprite and changes only the colour, which travels in the field
    /// called material.
    /// </summary>
    static ImageStates Tint(string state, Image image, Color tint) =>
        new()
        {
            state = state,
            imageStates =
            [
                new ImageState
                {
                    image = image,
                    sprite = image.Sprite,
                    material = tint,
                },
            ],
        };
}
