/*
 * Builds the gun store: a stats card, one object per rifle, the buy and equip controls, two
 * dialogs, and a small 3D showcase with its own camera. StoreManager receives references to all
 * the parts it switches, in arrays indexed by the rifle's place in RifleCatalog.All, and most
 * buttons call it with a string that says which was pressed. The stand must be built before the
 * rifles, because each model is placed at its position. The showcase turns a point on the 1280 ×
 * 720 layout into a world position, so layout and camera constants depend on each other.
 */
using System.Globalization;
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Shared;

namespace Wildscope.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Where the rifle on its stand sits: the showcase camera looks at it from this far, far below the valley.</summary>
    private static readonly Vector3 ShowcaseOrigin = new(0f, -400f, 0f);

    /// <summary>The stand's resting pose: turned a little towards the player and tipped to show the bolt.</summary>
    private static readonly Vector3 StandAngles = new(0f, -12f, 4f);

    /// <summary>
    /// Used by the camera, by WidthFittedLens and by the stand's placement; all three must agree or
    /// the rifle drifts from its screen point.
    /// </summary>
    private const float ShowcaseFieldOfView = 32f;
    /// <summary>
    /// Has to stay between the camera's clip planes, 0.05 and 20, with room for the rifle's own
    /// depth.
    /// </summary>
    private const float ShowcaseDistance = 3f;

    /// <summary>The rifle's centre on the 1280 × 720 layout: right of the stats card; a turned rifle's muzzle end looms larger, so a little left of midway between the arrows.</summary>
    private static readonly Vector2 ShowcaseScreenPoint = new(874f, 330f);

    private static GameObject BuildStore(GameObject canvas, menuController menu)
    {
        var panel = UiKit.Fill("Store", canvas);
        AddClick(panel);
        var store = panel.AddComponent<StoreManager>();
        var rifles = RifleCatalog.All;
        // A saved index outside the catalogue is pulled to the nearest end: with 10 rifles, 12
        // becomes 9. An empty catalogue makes Math.Clamp throw, as its maximum would be -1.
        store.arrayIndex = Math.Clamp(Prefs.GetInt(PrefKeys.EquipeItem), 0, rifles.Count - 1);

        var heading = UiKit.Label(panel, "Heading", "GUN STORE", UiBox.TopLeft(44f, 58f, 400f, 40f), 30, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        heading.outline = true;
        var cash = UiKit.Card("CashCard", panel, UiBox.TopRight(40f, 56f, 230f, 48f));
        UiKit.Icon(cash, "Coin", Icons.Coin, UiBox.TopLeft(14f, 10f, 28f, 28f), UiTheme.Accent);
        store.totalCashText = UiKit.Label(cash, "Cash", "", UiBox.TopLeft(52f, 0f, 164f, 48f), 22, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);

        UiKit.Card("StatsCard", panel, UiBox.TopLeft(40f, 108f, 460f, 500f));
        var names = RifleCatalog.BarNames;
        // The store takes exactly bars 0 to 3, so BarNames needs at least four entries, in the
        // order damage, range, stability, capacity, to match the value arrays filled below.
        var bars = new Slider[names.Count];
        // Rows are 58 apart: the fourth label starts at 406 and its bar ends at 444, above the
        // price badge at 470. A fifth bar would run into the badge.
        for (var k = 0; k < names.Count; k++)
        {
            var name = names[k].ToUpperInvariant();
            UiKit.Label(panel, name + "Label", name, UiBox.TopLeft(64f, 232f + k * 58f, 300f, 22f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
            bars[k] = UiKit.Slider(panel, name + "Bar", UiBox.TopLeft(64f, 258f + k * 58f, 412f, 12f), 0f, 1f, interactive: false);
        }
        (store.FirstProperty, store.SecondProperty, store.ThirdProperty, store.FourthProperty) = (bars[0], bars[1], bars[2], bars[3]);
        // Each array holds one value per rifle in catalogue order, on the bars' scale of 0 to 1.
        store.FirstValues = [.. rifles.Select(r => r.DamageBar)];
        store.SecondValues = [.. rifles.Select(r => r.RangeBar)];
        store.ThirdValues = [.. rifles.Select(r => r.StabilityBar)];
        store.FourthValues = [.. rifles.Select(r => r.CapacityBar)];

        // Comes before the loop because BuildRifle needs the stand's final position.
        var stand = BuildShowcase(panel);
        store.itemSwipe = new GameObject[rifles.Count];
        store.ItemPrices = new Text[rifles.Count];
        store.ItemPricesImages = new GameObject[rifles.Count];
        for (var i = 0; i < rifles.Count; i++)
        {
            (store.itemSwipe[i], store.ItemPrices[i], store.ItemPricesImages[i]) = BuildRifle(panel, i, stand.transform.position);
        }

        // Buy, Equip and the Equipped mark share this box and cover one another, so just one
        // should be visible at a time.
        var actions = new UiBox(Vector2.Zero, new Vector2(64f, 534f), new Vector2(412f, 56f));
        // The string is the argument BtnController receives, so keep each one letter for letter,
        // "Equipe" included.
        store.buy_button = UiKit.Button(panel, "BuyButton", "Buy", actions, ButtonStyle.Primary, 22).Bind(store.BtnController, "Buy").gameObject;
        store.select_button = UiKit.Button(panel, "EquipButton", "Equip", actions, ButtonStyle.Secondary, 22).Bind(store.BtnController, "Equipe").gameObject;
        var equipped = UiKit.Box("EquippedMark", panel, actions);
        UiKit.Paint(equipped, UiTheme.Good.WithAlpha(0.18f), 12f).raycastTarget = false;
        UiKit.Label(equipped, "Label", "✓  Equipped", UiBox.Center(0f, 0f, 400f, 56f), 22, UiTheme.Good, TextAnchor.MiddleCenter, bold: true);
        store.selected_button = equipped;

        // On the card, at the price badge's far end: the lock belongs to the price, not over the trees.
        var lockImage = UiKit.Box("LockImage", panel, UiBox.TopLeft(262f, 470f, 200f, 46f));
        UiKit.Icon(lockImage, "Padlock", Icons.Padlock, UiBox.TopLeft(0f, 10f, 26f, 26f), UiTheme.Muted);
        UiKit.Label(lockImage, "Label", "Not yours yet", UiBox.TopLeft(32f, 0f, 168f, 46f), UiTheme.BodySize, UiTheme.Muted, TextAnchor.MiddleLeft);
        store.LockImage = lockImage;

        // The arrows stand just inside the card's edge and the screen's, so the longest rifle lies between them.
        store.prev_button = UiKit.Button(panel, "StorePrevious", "←", UiBox.Center(-100f, -30f, 64f, 64f), ButtonStyle.Ghost, 30).Bind(store.BtnController, "Previous").gameObject;
        // On the 1280-wide layout this arrow is centred at 1236 and ends 12 short of the screen's
        // edge; the other is centred at 540 and starts 8 past the stats card's edge at 500.
        store.next_button = UiKit.Button(panel, "StoreNext", "→", UiBox.Center(596f, -30f, 64f, 64f), ButtonStyle.Ghost, 30).Bind(store.BtnController, "Next").gameObject;

        UiKit.Button(panel, "StoreBackButton", "←  Back", UiBox.BottomLeft(40f, 28f, 150f, 56f), ButtonStyle.Ghost).Bind(store.BtnController, "Back");
        // The amount is plain text here and again in the NECMessage dialog, so a new reward means
        // editing both.
        UiKit.Button(panel, "WatchVideoButton", "Watch a video: +1000 cash", UiBox.BottomLeft(206f, 28f, 294f, 56f)).Bind(store.videoFun);
        UiKit.Button(panel, "ContinueButton", "Choose your prey  →", UiBox.BottomRight(40f, 28f, 330f, 62f), ButtonStyle.Primary, 22).Bind(menu.GunSelectedButton);

        // The dialogs come last so that they lie over the rest of the panel. Each tuple carries a
        // callback that wires its button once Dialog has created it.
        store.ConfirmBuy = UiKit.Hidden(Dialog(panel, "ConfirmBuy", "Buy this rifle?", "Its price comes out of your cash.", ("ConfirmYes", "Yes, buy it", ButtonStyle.Primary, b => b.Bind(store.YNButton, "Yes")), ("ConfirmNo", "Not now", ButtonStyle.Ghost, b => b.Bind(store.YNButton, "No"))));
        store.NECMessage = UiKit.Hidden(Dialog(panel, "NECMessage", "Not enough cash", "Win missions, or watch a video for 1000 more.", ("NecOK", "OK", ButtonStyle.Primary, b => b.Bind(store.OKButton))));
        // Going back counts as "No", so it declines the purchase by the same path as the button.
        store.ConfirmBuy.AddComponent<BackPanel>(b => b.onBack = () => store.YNButton("No"));
        store.NECMessage.AddComponent<BackPanel>(b => b.onBack = store.OKButton);
        return panel;
    }

    /// <summary>One rifle's object: its name and what it carries, its price badge, and its model turning on the stand.</summary>
    private static (GameObject Rifle, Text Price, GameObject Badge) BuildRifle(GameObject panel, int index, Vector3 stand)
    {
        var profile = RifleCatalog.All[index];
        // Labels, badge and model all hang under this object, so showing or hiding it switches the
        // whole rifle at once.
        var rifle = new GameObject("Rifle" + index.ToString(CultureInfo.InvariantCulture), panel.transform);
        UiKit.Label(rifle, "Name", profile.Name, UiBox.TopLeft(64f, 128f, 412f, 40f), 30, UiTheme.Ink, bold: true);
        UiKit.Label(rifle, "Details", Details(profile), UiBox.TopLeft(64f, 172f, 412f, 44f), UiTheme.SmallSize, UiTheme.Muted);
        var badge = UiKit.Box("PriceBadge", rifle, UiBox.TopLeft(64f, 470f, 412f, 46f));
        UiKit.Paint(badge, UiTheme.Accent.WithAlpha(0.14f), 10f).raycastTarget = false;
        UiKit.Icon(badge, "Coin", Icons.Coin, UiBox.TopLeft(14f, 9f, 28f, 28f), UiTheme.Accent);
        // The lock notice shares this row and starts at 262, while the price starts at 64 + 52 =
        // 116. That leaves a price 146 units before the two collide.
        var price = UiKit.Label(badge, "Price", profile.Price.ToString(CultureInfo.InvariantCulture), UiBox.TopLeft(52f, 0f, 340f, 46f), 22, UiTheme.Accent, TextAnchor.MiddleLeft, bold: true);

        var model = RifleFactory.BuildDisplay(index, rifle.transform);
        // A world position, since the parent is a layout object under the panel. Seat comes after
        // it, or this assignment would overwrite any shift Seat makes.
        model.transform.position = stand;
        ShowcaseStand.Seat(model);
        OnShowcaseLayer(model);
        // The stand has a Turntable with the same resting angles, so rifle and stand agree at
        // rest.
        model.AddComponent<Turntable>(t => t.restingAngles = StandAngles);
        return (rifle, price, badge);
    }

    /// <summary>What a rifle carries, from the values it shoots with.</summary>
    private static string Details(RifleProfile profile) => string.Format(
        CultureInfo.InvariantCulture,
        "{0} rounds  ·  damage {1}  ·  scope down to {2:0.#}°",
        profile.MagazineSize,
        profile.Damage,
        profile.ZoomFovs.Min());

    /// <summary>
    /// Sets the layer on the object and, by recursion, on all its descendants. It reaches the
    /// children present at the time of the call, so a part attached later would keep its own layer
    /// and be missed by the showcase camera.
    /// </summary>
    private static void OnShowcaseLayer(GameObject obj)
    {
        obj.layer = Layers.Weapon;
        foreach (var child in obj.transform.children)
        {
            OnShowcaseLayer(child.gameObject);
        }
    }

    /// <summary>
    /// The store's own camera and the stand: only it draws the weapon layer, over the clearing, so
    /// the rifles never meet the ground. Both sit under the store panel and hide with it.
    /// </summary>
    private static GameObject BuildShowcase(GameObject panel)
    {
        var eye = new GameObject("ShowcaseCamera", panel.transform);
        eye.transform.position = ShowcaseOrigin;
        eye.AddComponent<Camera>(c =>
        {
            c.fieldOfView = ShowcaseFieldOfView;
            c.nearClipPlane = 0.05f;
            c.farClipPlane = 20f;
            // Clears depth but keeps the colours already drawn, which leaves the clearing visible
            // behind the rifle.
            c.clearFlags = CameraClearFlags.Depth;
            c.cullingMask = 1 << Layers.Weapon;
            c.depth = 1f;
        });
        eye.AddComponent<WidthFittedLens>(l => l.fieldOfView = ShowcaseFieldOfView);
        // Half the view's height at distance 1: tan 16° is about 0.287.
        var tanHalf = MathF.Tan(ShowcaseFieldOfView * 0.5f * Mathf.Deg2Rad);
        // Converts layout units to the range -1 to 1, with y flipped because the layout counts
        // down from the top. (874, 330) becomes about (0.366, 0.083).
        var ndc = new Vector2(ShowcaseScreenPoint.X / 1280f * 2f - 1f, 1f - ShowcaseScreenPoint.Y / 720f * 2f);
        var spot = new GameObject("Stand", panel.transform) { layer = Layers.Weapon };
        // Scales that point by half the view's size at distance 3, about 1.53 wide by 0.86 high at
        // 16:9. The stand lands about 0.56 right of the camera's axis and 0.07 above it, 3 ahead
        // along negative z.
        spot.transform.position = ShowcaseOrigin + new Vector3(ndc.X * tanHalf * 16f / 9f * ShowcaseDistance, ndc.Y * tanHalf * ShowcaseDistance, -ShowcaseDistance);
        spot.AddComponent<MeshRenderer>().mesh = ShowcaseStand.Mesh;
        spot.AddComponent<Turntable>(t => t.restingAngles = StandAngles);
        return spot;
    }

    /// <summary>A modal question over the whole screen: a heading, a line and its buttons side by side.</summary>
    private static GameObject Dialog(GameObject parent, string name, string heading, string line, params (string Name, string Text, ButtonStyle Style, Action<Button> Bind)[] buttons)
    {
        var dialog = UiKit.Blocker(name, parent, UiTheme.Dim);
        var card = UiKit.Card("Card", dialog, UiBox.Center(0f, 0f, 480f, 240f));
        UiKit.Label(card, "Heading", heading, UiBox.TopCenter(0f, 30f, 440f, 40f), UiTheme.HeadingSize + 4, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(card, "Line", line, UiBox.TopCenter(0f, 80f, 420f, 50f), UiTheme.BodySize, UiTheme.Muted, TextAnchor.MiddleCenter);
        var width = 200f;
        var gap = 16f;
        // Two buttons take 2 * 200 + 16 = 416 of the card's 480; three would need 632 and overflow
        // it.
        var total = buttons.Length * width + (buttons.Length - 1) * gap;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (id, text, style, bind) = buttons[i];
            // Centres the row on the card: two buttons sit at -108 and 108, a single one at 0.
            var x = -total / 2f + width / 2f + i * (width + gap);
            bind(UiKit.Button(card, id, text, UiBox.BottomCenter(x, 28f, width, 54f), style));
        }
        return dialog;
    }
}
