/*
 * Builds the node tree of the blackjack table scene in code and wires it to the components that
 * run it. Build lays down the salon, the table area and its board, then asks the private helpers
 * for decor, dealer, seats, chip rack and button bar, and last hands the resulting nodes to a
 * BlackJackManager, which must come after them because it holds references to them all. Some
 * builders also serve while the game runs: the manager's Awake fills the rack through RackChip,
 * and its outcome templates call Outcome. The class keeps no state; node names and sibling order
 * are what other code relies on.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// The blackjack table as the tree it builds. Board coordinates count from its bottom-left corner: the board is the
/// canvas's width and 200 units taller than it, so that raising it for the bets leaves room for the rack and the bar.
/// </summary>
public static class BlackJackTableLayout
{
    /// <summary>
    /// The table area is 1080 high, so the manager's LateUpdate lets the board slide between -200
    /// (1080 - 1280) and 0. At 0 its content top, 1172, passes the area, and the board is scaled by
    /// 1080 / 1172, about 0.92.
    /// </summary>
    public const float BoardHeight = 1280;

    /// <summary>The top of what the board shows (the chip tray's rim), in board units.</summary>
    public const float ContentTop = 1172;

    /// <summary>The resources bar's visible band, down to its gold rim.</summary>
    private const float ResourcesBand = 112;
    public static readonly Vector2 CardSize = new(150, 213);
    private static readonly SKColor Lilac = new(0xCD, 0xBF, 0xF0);
    private static readonly SKColor FeltInk = new(0x04, 0x30, 0x1C);

    /// <summary>Seats as the players see them: left, middle, right; only the middle one is open at the start.</summary>
    private static readonly (float X, float Y, string LockKey)[] Seats =
    [
        (426, 554, "blackjack.feature.hand2"),
        (960, 410, ""),
        (1494, 554, "blackjack.feature.hand3"),
    ];

    /// <summary>
    /// Names are relative to the blackjack folder; art outside it, such as "chips/chip" or
    /// "backgrounds/glow", goes through Kit.Art directly. The result may be null.
    /// </summary>
    public static Picture? Art(string name) => Kit.Art("blackjack/" + name);

    /// <summary>
    /// Call it after the lobby's table has been stored in BlackJackManager.parameters, which is
    /// read once here for the pictures, the card back and the first limits text.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The same object becomes the manager's sceneParameters, so when the lobby handed no
        // table, the manager plays the classic one that is drawn here.
        var table = BlackJackManager.parameters ?? BlackJackTables.Classic();
        var root = scene.AddRoot("BlackJack");
        root.Add(new Canvas());

        var salon = Kit.Fill(root, "Salon");
        Kit.Block(salon, Theme.NightDeep);
        salon.AddChild("Art").Stretch().Add(new Image { Picture = Art("salon"), RaycastTarget = false });

        // On a narrower window the table shrinks and sits on the bottom edge; the salon fills the room above it. The
        // table also stays below the band of the resources bar, which is laid over the top of the screen: raised for
        // the bets, its limits sign would be under it.
        var area = Kit.Place(root, "Table", new Vector2(0.5f, 0), new Vector2(1920, 1080), pivot: new Vector2(0.5f, 0));
        area.Add(new FitToCanvas { topMargin = ResourcesBand });
        var board = area.AddChild("Board");
        // Anchored from 0 to 1 across with a width delta of 0, the board takes the area's full
        // 1920 units, while its height stays fixed at BoardHeight.
        board.AnchorMin = new Vector2(0, 0);
        board.AnchorMax = new Vector2(1, 0);
        // The pivot on the bottom edge makes the anchored Y the height of the board's bottom,
        // which LateUpdate clamps, and makes its scaling shrink the board downwards rather than
        // around its middle.
        board.Pivot = new Vector2(0.5f, 0);
        board.SizeDelta = new Vector2(0, BoardHeight);

        // Centred at 730 and 900 high, the felt covers board heights 280 to 1180.
        var felt = At(board, "Felt", 960, 1280 - 550, 1920, 900);
        var background = felt.Add(new Image { Picture = table.backgroundSprite, RaycastTarget = false });

        // The tray reaches 1118 + 50 = 1168, just under ContentTop. If it moves up or grows,
        // ContentTop has to follow, since LateUpdate fits the board by that constant and not by
        // measuring the nodes.
        Decor(board, "ChipTray", "chip_tray", 960, 1118, 490, 100);
        Lettering(board);

        var limits = Decor(board, "Limits", "limits_sign", 400, 990, 600, 265);
        // The second line is set at 55 %: from 44 down to 40, the size that a larger limit (5 000) shrinks to, it stays
        // at the 22 units that every text needs.
        // Inside the sign's inner frame, shown with the table's own limits until the server gives them.
        var maxBet = Kit.Text(Kit.Center(limits.Node, "Text", 470, 92, 0, -26), BlackJackManager.LimitsText(table.limits.MaxBet, table.limits.MinBet), 36, FontWeight.Bold, Theme.GoldLight);
        // With wrapping off, a long amount cannot spill onto a third line; the text shrinks
        // instead, from 36 down to 24 at the least.
        maxBet.AutoSize = true;
        maxBet.MinFontSize = 24;
        maxBet.Wrap = false;
        maxBet.LineSpacing = 1.05f;

        var shoe = Decor(board, "Shoe", "card_shoe", 1565, 980, 324, 225);
        // The card that marks where dealing starts: the manager's Awake passes it to
        // CardAnimationInfo as cardPickOrigin, so its place, angle and scale belong to the deal as
        // well as to the decor.
        var pick = At(board, "CardPick", 1490, 985, CardSize.X, CardSize.Y);
        pick.LocalAngle = 30;
        pick.LocalScale = new Vector3(0.7f);
        // Awake replaces the card's back only when the table has one of its own, so the shared
        // back chosen here stays otherwise.
        pick.Add(new Image { Picture = table.cardBackSprite ?? PlayingCardDatabase.Shared.Back, RaycastTarget = false });
        var cardPick = pick.Add(new Card());
        // The card goes to the bottom of the board's order and the shoe above everything placed so
        // far. The dealer and the seats are added afterwards and so come after the shoe.
        pick.SetAsFirstSibling();
        shoe.Node.SetAsLastSibling();

        var dealer = Dealer(board);
        var seats = new HandController[Seats.Length];
        // Array order is seat order, left to right. The tutorial takes playerControllers[1] for
        // the centre hand, so reordering Seats would make it point at another place.
        for (var i = 0; i < Seats.Length; i++)
            seats[i] = Seat(board, i, Seats[i].X, Seats[i].Y, Seats[i].LockKey);

        // Rack and bar hang from the area, not from the board, so they stay where they are when
        // the board slides or shrinks.
        var rack = Rack(area, out var prototype);
        var ui = Bar(area);

        // The initialiser fills the fields before the component is added, because Awake already
        // needs them: it counts the seats for the API connector, subscribes to their bets and
        // builds one rack chip per entry of chipsDividers, five here. Each outcome template is a
        // function that builds a new banner under the node it is given.
        var manager = area.Add(new BlackJackManager
        {
            sceneParameters = table,
            boardContainer = board,
            backgroundImage = background,
            cardPickerTopImage = shoe,
            cardPickOrigin = cardPick,
            chipRackContainer = rack,
            chipPrototype = prototype,
            chipsDividers = [1, 20, 5, 2, 1],
            maxBetText = maxBet,
            dealerController = dealer,
            playerControllers = seats,
            winAnimationTemplates = [p => Outcome(p, "Gagné !", win: true, big: false), p => Outcome(p, "Bravo !", win: true, big: false)],
            blackjackAnimationTemplate = p => Outcome(p, "Blackjack !", win: true, big: true),
            loseAnimationTemplates = [p => Outcome(p, "Perdu", win: false, big: false), p => Outcome(p, "Dommage…", win: false, big: false)],
        });
        ui.manager = manager;
        manager.ui = ui;
        // The help gets a function and not a value, so it can read the limits that hold when it
        // asks: the table's own at first, the server's once maxAllowedBet is set.
        BlackJackHelp.Build(root, ui, () => manager.Limits);
    }

    // ---- Decor ----

    private static Node At(Node parent, string name, float x, float y, float w, float h)
    {
        // Both anchors sit on the parent's bottom-left corner, so x and y are plain board
        // coordinates of the node's centre.
        var n = parent.AddChild(name);
        n.AnchorMin = n.AnchorMax = Vector2.Zero;
        n.SizeDelta = new Vector2(w, h);
        n.AnchoredPosition = new Vector2(x, y);
        return n;
    }

    /// <summary>
    /// The width and height are a box that the picture is fitted into with its proportions kept.
    /// Raycasts are off, so decor never takes a click or a dropped chip from what lies beneath.
    /// </summary>
    private static Image Decor(Node parent, string name, string art, float x, float y, float w, float h) =>
        At(parent, name, x, y, w, h).Add(new Image { Picture = Art(art), RaycastTarget = false, PreserveAspect = true });

    /// <summary>
    /// These rules are only print on the felt. The server decides draws and payouts, so a change of
    /// rules there has to be repeated in these texts by hand.
    /// </summary>
    private static void Lettering(Node board)
    {
        var title = Kit.Title(At(board, "Title", 960, 842, 1000, 70), "BLACKJACK PAYE 3 POUR 2", 50);
        title.CharacterSpacing = 2;
        var rule = Kit.Text(At(board, "Rule", 960, 796, 900, 40), "La banque tire à 16 et reste à 17", 29, FontWeight.Medium, new SKColor(0xFF, 0xE9, 0xA8));
        rule.ShadowOffset = new SKPoint(0, 2);
        rule.ShadowColor = FeltInk;
        var band = At(board, "Insurance", 960, 752, 660, 46);
        Kit.Picture(band, "ui/divider").Color = new SKColor(255, 255, 255, 170);
        var insurance = Kit.Text(Kit.Fill(band, "Text"), "L'assurance paye 2 pour 1", 29, FontWeight.Bold, new SKColor(0xF9, 0xD6, 0x6E));
        insurance.ShadowOffset = new SKPoint(0, 2);
        insurance.ShadowColor = FeltInk;
    }

    // ---- Hands ----

    private static HandController Dealer(Node board)
    {
        var node = At(board, "Dealer", 960, 990, 300, 300);
        var panel = DealerPanel(node);
        // The hand moves its plate a quarter of its height down; the dealer's sits beside the cards.
        panel.Node.AnchoredPosition = new Vector2(230, 75);
        // The hand and the placement component both keep a reference to the panel, which is why
        // the panel is built first.
        var hand = node.Add(new HandController { dealerHand = true, scorePanel = panel, referenceContainer = SpacingReference(board) });
        node.Add(new DealerPanelPlacement { hand = hand, panel = panel.Node });
        return hand;
    }

    /// <summary>
    /// SpacingReference finds the shared node by this name, so no other child of the board may
    /// carry it.
    /// </summary>
    private const string SpacingReferenceName = "CardSpacing";

    /// <summary>
    /// Cards of a hand fan out by a share of this rectangle: about half a card's width apart. The board has one,
    /// shared by its hands.
    /// </summary>
    private static Node SpacingReference(Node board)
    {
        // The dealer, built first, creates the rectangle; each seat then finds it here. It carries
        // no image, so only its size counts and nothing is drawn.
        if (board.Children.FirstOrDefault(c => c.Name == SpacingReferenceName) is { } found)
            return found;
        var reference = At(board, SpacingReferenceName, 0, 0, 3900, 1200);
        reference.SetAsFirstSibling();
        return reference;
    }

    /// <summary>
    /// Builds one seat and returns its controller. A non-empty lockKey makes the seat start locked,
    /// under a lock overlay; otherwise the lock node and its level label stay null.
    /// </summary>
    private static HandController Seat(Node board, int index, float x, float y, string lockKey)
    {
        // Neighbouring seats overlap a little: the left one ends at 426 + 280 = 706 and the middle
        // one starts at 960 - 280 = 680. The drop zone's side margins of 40 keep the zones apart,
        // ending at 666 and starting at 720, so a chip falls on one seat only.
        var node = At(board, "Seat" + (index + 1), x, y, 560, 800);
        // The manager looks this node up by the name "Mark" for the tutorial; under another name,
        // the whole seat would be focused instead.
        var mark = Kit.Center(node, "Mark", 370, 224, 0, 200).Add(new Image { Picture = Art("seat_mark"), RaycastTarget = false });
        mark.Node.SetAsFirstSibling();
        // The whole seat takes dropped chips, not only its mark.
        Kit.Fill(node, "DropZone", 40, 60, 40, 120).Add(new Image { Color = SKColors.Transparent, RaycastTarget = true });
        var halo = Halo(node);
        var panel = SeatPanel(node, Vector2.Zero);
        // The chips bet lie on the seat's mark, left of where the cards fan out to the right.
        var stack = Kit.Center(node, "BetStack", 112, 112);
        // Index 1 puts the chips right above the mark, which is first, and below the drop zone,
        // halo, panel and lock.
        stack.SiblingIndex = 1;
        stack.Add(new BetStack { panel = panel, chipSize = 112 });
        Node? lockNode = null;
        Label? lockLevel = null;
        if (lockKey.Length > 0)
            lockNode = LockedSeat(node, out lockLevel);
        return node.Add(new HandController
        {
            scorePanel = panel,
            haloImage = halo,
            referenceContainer = SpacingReference(board),
            locked = lockKey.Length > 0,
            lockKey = lockKey,
            lockImage = lockNode,
            txtUnlockingLevel = lockLevel,
        });
    }

    /// <summary>
    /// At 600 units the halo is wider than a seat's 560 and reaches 20 units past either side.
    /// </summary>
    public static Image Halo(Node parent)
    {
        var node = Kit.Center(parent, "Halo", 600, 330);
        return node.Add(new Image { Picture = Art("seat_halo"), RaycastTarget = false });
    }

    /// <summary>
    /// All parts hang from one node, so the lock can be shown or hidden as a whole. The level label
    /// starts empty and goes out to the seat's HandController, as txtUnlockingLevel.
    /// </summary>
    private static Node LockedSeat(Node seat, out Label level)
    {
        var node = Kit.Fill(seat, "Lock");
        Kit.Center(node, "Shade", 342, 200, 0, 186).Add(new Image { Picture = Art("seat_mark"), Color = new SKColor(0x03, 0x1A, 0x10), RaycastTarget = false });
        Kit.Center(node, "Chain", 370, 90, 0, 186).Add(new Image { Picture = Art("chain"), RaycastTarget = false, PreserveAspect = true });
        Kit.Center(node, "Padlock", 187, 209, 0, 204).Add(new Image { Picture = Art("padlock"), RaycastTarget = false, PreserveAspect = true });
        // Same size and place as the seat's score panel, so the plate covers it exactly while the
        // seat is locked.
        var plate = Kit.Center(node, "Plate", 320, 110);
        plate.Add(new Image { Picture = Art("score_panel"), RaycastTarget = false });
        Kit.Picture(Kit.Center(plate, "Star", 52, 52, -104, -2), "ui/icons/star").Color = Theme.Gold;
        Kit.Text(Kit.Center(plate, "Caption", 220, 30, 30, 16), "Place verrouillée", 22, FontWeight.Medium, Lilac).Wrap = false;
        level = Kit.Text(Kit.Center(plate, "Level", 220, 44, 30, -20), "", 34, FontWeight.Black);
        level.Gradient = Theme.GoldText;
        return node;
    }

    /// <summary>The plate under a seat's hand: value on the left, bet on the right, insurance below.</summary>
    public static ScorePanel SeatPanel(Node parent, Vector2 position)
    {
        var node = Kit.Center(parent, "ScorePanel", 320, 110, position.X, position.Y);
        var background = node.Add(new Image { Picture = Art("score_panel"), RaycastTarget = false });
        Kit.Text(Kit.Center(node, "ValueCaption", 110, 28, -86, 14), "Valeur", 22, FontWeight.Medium, Lilac);
        // The single value and the low/high pair share one column: low at -116 and high at -56 lie
        // evenly around the slash at -86, where the single value is centred. Only one form can be
        // read at a time.
        var single = Kit.Text(Kit.Center(node, "Value", 120, 48, -86, -20), "", 40, FontWeight.Black);
        var low = Kit.Text(Kit.Center(node, "Low", 56, 44, -116, -20), "", 34, FontWeight.Black);
        var high = Kit.Text(Kit.Center(node, "High", 56, 44, -56, -20), "", 34, FontWeight.Black);
        var slash = Kit.Center(node, "Separator", 4, 34, -86, -20).Add(new Image { Color = Theme.Gold, RaycastTarget = false });
        slash.Node.LocalAngle = -20;
        Kit.Center(node, "Divider", 2, 64, -16, 0).Add(new Image { Color = new SKColor(0xF2, 0xC1, 0x4E, 0x70), RaycastTarget = false });
        Kit.Text(Kit.Center(node, "BetCaption", 110, 28, 60, 14), "Mise", 22, FontWeight.Medium, Lilac);
        Kit.Center(node, "Token", 34, 36, 20, -20).Add(new Image { Picture = Art("token_red"), RaycastTarget = false, PreserveAspect = true });
        // Left-aligned in a box that starts at 96 - 55 = 41, the amount begins 4 units after the
        // token, which ends at 37, and grows to the right.
        var bet = Kit.Text(Kit.Center(node, "Bet", 110, 44, 96, -20), "", 36, FontWeight.Black, align: HAlign.Left);
        bet.Gradient = Theme.GoldText;
        bet.Wrap = false;
        var insurance = Kit.Text(Kit.Center(node, "Insurance", 300, 32, 0, -76), "", 24, FontWeight.Bold, Theme.GoldLight);
        insurance.ShadowOffset = new SKPoint(0, 2);
        insurance.ShadowColor = new SKColor(0, 0, 0, 160);
        // The handler is empty here; the button is handed to ScorePanel as removeBetBtn.
        var remove = Kit.IconButton(node, "RemoveBet", "cross", () => { }, 58, "ui/button_close");
        remove.Node.AnchoredPosition = new Vector2(150, 40);
        return node.Add(new ScorePanel
        {
            seperator = slash,
            removeBetBtn = remove,
            betText = bet,
            insuranceText = insurance,
            singleScoreText = single,
            dualScoreTexts = [low, high],
            background = background,
        });
    }

    /// <summary>The dealer's value in a disc beside the word "Banque".</summary>
    private static ScorePanel DealerPanel(Node parent)
    {
        // The plate spans -46 to 126 and the disc -112 to -36, so the disc, added later, laps 10
        // units over the plate; the word is shifted 18 to the right to stay clear of it.
        var node = Kit.Center(parent, "ScorePanel", 250, 74);
        var plate = Kit.Center(node, "Plate", 172, 56, 40, 0);
        plate.Add(new Image { Picture = Art("score_panel"), RaycastTarget = false });
        var word = Kit.Text(Kit.Center(plate, "Word", 120, 34, 18, 0), "Banque", 26, FontWeight.Black);
        word.Gradient = Theme.GoldText;
        var disc = Kit.Center(node, "Disc", 76, 76, -74, 0);
        disc.Add(new Image { Picture = Kit.Art("chips/chip"), Color = Theme.Indigo, RaycastTarget = false });
        var single = Kit.Text(Kit.Fill(disc, "Value", 6, 10, 6, 8), "", 34, FontWeight.Black);
        single.OutlineWidth = 3;
        single.OutlineColor = Theme.NightDeep;
        var low = Kit.Text(Kit.Center(disc, "Low", 40, 30, -18, 0), "", 24, FontWeight.Black);
        var high = Kit.Text(Kit.Center(disc, "High", 40, 30, 18, 0), "", 24, FontWeight.Black);
        var slash = Kit.Center(disc, "Separator", 3, 26).Add(new Image { Color = Theme.GoldLight, RaycastTarget = false });
        slash.Node.LocalAngle = -20;
        // The dealer places no bet, so the bet, insurance, remove button and background stay
        // unset; code that works on a ScorePanel has to allow for that.
        return node.Add(new ScorePanel
        {
            dealerHand = true,
            seperator = slash,
            singleScoreText = single,
            dualScoreTexts = [low, high],
        });
    }

    // ---- Chips ----

    /// <summary>A chip's face with its value written on its ivory centre.</summary>
    public static Node ChipFace(Node parent, string name, Picture? picture, SKColor textColor, int value, float size)
    {
        // For show only: it has no Chip component and takes no raycasts. Margins and font are
        // shares of the size, so a face of 100 gets side margins of 20 and a font of 26, and the
        // value keeps its place at any size.
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(size, size);
        node.Add(new Image { Picture = picture, RaycastTarget = false, PreserveAspect = true });
        var text = Kit.Text(Kit.Fill(node, "Value", size * 0.2f, size * 0.3f, size * 0.2f, size * 0.26f), BlackJackFormat.Amount(value, trimmed: true), size * 0.26f, FontWeight.Black, textColor);
        text.Wrap = false;
        return node;
    }

    private static Node Rack(Node area, out Chip prototype)
    {
        var rack = area.AddChild("ChipRack");
        rack.AnchorMin = rack.AnchorMax = new Vector2(0.5f, 0);
        rack.SizeDelta = new Vector2(880, 150);
        rack.AnchoredPosition = new Vector2(0, 214);
        rack.Add(new CanvasGroup());
        // The prototype must remain the rack's first child. The manager's RackChips skips one
        // child, the tutorial takes Children[1] as the first chip, and RackChip derives its index
        // from the number of children.
        var proto = rack.AddChild("ChipPrototype");
        proto.SizeDelta = new Vector2(140, 140);
        // The tray is decor beside the rack, not in it: the rack's children after the prototype are its chips.
        var follower = area.AddChild("TrayHolder");
        follower.AnchorMin = follower.AnchorMax = new Vector2(0.5f, 0);
        follower.SizeDelta = rack.SizeDelta;
        // Taking the rack's index moves the holder in just before it, so the tray lies beneath the
        // chips.
        follower.SiblingIndex = rack.SiblingIndex;
        var tray = Kit.Center(follower, "Tray", 940, 170);
        tray.Add(new Image { Picture = Art("chip_tray"), RaycastTarget = false });
        follower.Add(new NodeFollower { target = rack, visual = tray });
        // RackChip copies only the prototype's size, and Awake deactivates the prototype once the
        // row is built, so this picture and colour do not reach the rack's chips.
        prototype = MakeChip(proto, new ChipInfo(Kit.Art("chips/chip_10"), Theme.Ink));
        return rack;
    }

    /// <summary>
    /// Unlike ChipFace, the image takes raycasts, since the player handles these chips, and the
    /// value text starts empty.
    /// </summary>
    private static Chip MakeChip(Node node, ChipInfo info)
    {
        var face = node.Add(new Image { Picture = info.sprite, PreserveAspect = true, RaycastTarget = true });
        var text = Kit.Text(Kit.Fill(node, "Value", 28, 44, 28, 40), "", 34, FontWeight.Black, info.textColor);
        text.Wrap = false;
        node.Add(new CanvasGroup());
        return node.Add(new Chip { textField = text, image = face });
    }

    /// <summary>A chip of the rack, laid in a row after the chips already there.</summary>
    public static Chip RackChip(Node rack, Chip prototype, ChipInfo info)
    {
        // Read before the new child is added, so the prototype alone gives index 0. Chips are 140
        // wide and 176 apart: the first is centred at 88 and the fifth at 792, which leaves 88 on
        // both sides of the 880-wide rack. A sixth, at 968, would fall outside.
        var index = rack.Children.Count - 1;
        var node = rack.AddChild("Chip" + (index + 1));
        node.SizeDelta = prototype.Node.SizeDelta;
        node.AnchorMin = node.AnchorMax = new Vector2(0, 0.5f);
        node.AnchoredPosition = new Vector2(88 + index * 176, 0);
        return MakeChip(node, info);
    }

    // ---- Buttons ----

    private static BlackJackUI Bar(Node area)
    {
        var bar = area.AddChild("ButtonBar");
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.SizeDelta = new Vector2(0, 140);
        Kit.Center(bar, "Plate", 1560, 140, 0, 0).Add(new Image { Picture = Art("button_bar"), RaycastTarget = false });
        var row = Kit.Center(bar, "Buttons", 1500, 104, 0, -8);

        Label? betLabel = null;
        // Builds one button with an empty click handler; an icon, if named, goes at its left end
        // and pushes the label aside.
        Button Make(string name, string word, string? icon, ButtonStyle style, float width = 260)
        {
            var b = Kit.Button(row, name, word, () => { }, style, width, 100, 34);
            var face = (Image)b.TargetGraphic!;
            b.Transition = Transition.SpriteSwap;
            b.SpriteState = new SpriteState(null, null, Art("button_slate"));
            _ = face;
            if (icon is not null)
            {
                var label = b.Node.FindChild("Label")!;
                label.Stretch(70, 10, 18, 6);
                // Measured from the button's centre, this keeps the icon 50 units from the left
                // edge at any width: -260 / 2 + 50 = -80.
                var mark = Kit.Center(b.Node, "Icon", 46, 46, -width / 2 + 50, 0);
                mark.Add(new Image { Picture = Art(icon), RaycastTarget = false, PreserveAspect = true });
                // Both doubling buttons, for the bets and for the hand, use this icon, so both get
                // the figure written on it.
                if (icon == "icon_double")
                    Kit.Text(Kit.Fill(mark, "Times", 2, 4, 2, 2), "×2", 22, FontWeight.Black).Wrap = false;
            }
            return b;
        }

        // All are created in the same row without a position, and their widths add up to 2340
        // against the row's 1500. They cannot all be shown side by side; BlackJackUI receives them
        // to manage.
        var clear = Make("ClearBets", "Effacer", null, ButtonStyle.Secondary, 240);
        var max = Make("BetMax", "Mise max", null, ButtonStyle.Secondary, 260);
        var doubleBets = Make("DoubleBets", "Mises ×2", "icon_double", ButtonStyle.Secondary, 270);
        var insurance = Make("Insurance", "Assurance", "icon_insurance", ButtonStyle.Secondary, 270);
        var doubling = Make("Double", "Doubler", "icon_double", ButtonStyle.Secondary, 260);
        var split = Make("Split", "Séparer", "icon_split", ButtonStyle.Secondary, 260);
        var stand = Make("Stand", "Rester", "icon_stand", ButtonStyle.Primary, 260);
        var hit = Make("Hit", "Tirer", "icon_hit", ButtonStyle.Special, 260);
        var bet = Make("Bet", "Miser", null, ButtonStyle.Special, 260);
        betLabel = bet.Node.FindChild("Label")?.GetComponent<Label>();

        var help = Kit.IconButton(area, "Help", "help", () => { }, 96);
        // Anchored to the area's bottom-right corner at a height of 70, half the bar's 140, the
        // help button lines up with the bar but stands to the right of its plate.
        help.Node.AnchorMin = help.Node.AnchorMax = new Vector2(1, 0);
        help.Node.AnchoredPosition = new Vector2(-80, 70);

        return bar.Add(new BlackJackUI
        {
            betButton = bet,
            betMaxButton = max,
            doubleBetsButton = doubleBets,
            doubleButton = doubling,
            splitButton = split,
            standButton = stand,
            hitButton = hit,
            clearBetsButton = clear,
            insuranceButton = insurance,
            helpButton = help,
            betLabel = betLabel,
        });
    }

    // ---- Outcomes ----

    /// <summary>A banner over a hand: a ruby ribbon in gold letters for a win, a dark plate for a loss.</summary>
    public static OutcomeAnimation Outcome(Node parent, string word, bool win, bool big)
    {
        var node = parent.AddChild("Outcome");
        // The banner hangs from the parent's bottom-left corner with no position set, so whoever
        // calls the template has to place it.
        node.AnchorMin = node.AnchorMax = Vector2.Zero;
        node.SizeDelta = new Vector2(10, 10);
        // Keeps the banner from taking clicks meant for the table under it.
        node.Add(new CanvasGroup { Interactable = false, BlocksRaycasts = false });
        Image? glow = null;
        // A loss leaves the glow null and this list empty, and OutcomeAnimation receives them that
        // way.
        var sparks = new List<Node>();
        if (win)
        {
            glow = Kit.Center(node, "Glow", big ? 620 : 480, big ? 620 : 480).Add(new Image { Picture = Kit.Art("backgrounds/glow"), RaycastTarget = false });
            // The sparks all start on the same central point; the list goes to OutcomeAnimation,
            // with 14 for a blackjack and 9 for an ordinary win.
            for (var i = 0; i < (big ? 14 : 9); i++)
                sparks.Add(Kit.Center(node, "Spark" + i, 48, 48).Add(new Image { Picture = Art("sparkle"), RaycastTarget = false }).Node);
        }
        var banner = Kit.Center(node, "Banner", big ? 400 : 340, big ? 80 : 68);
        // Win and loss share one ribbon picture: white leaves its colours as drawn, and the
        // grey-violet tint darkens it into the loss plate.
        banner.Add(new Image
        {
            Picture = Art("ribbon"),
            Color = win ? SKColors.White : new SKColor(0x55, 0x4C, 0x6B),
            RaycastTarget = false,
        });
        var caption = Kit.Text(Kit.Fill(banner, "Word", 50, 4, 50, 10), word, big ? 42 : 36, FontWeight.Black);
        caption.Wrap = false;
        if (win)
            caption.Gradient = Theme.GoldText;
        else
            caption.Color = new SKColor(0xE6, 0xDF, 0xF2);
        caption.OutlineWidth = 3;
        caption.OutlineColor = win ? new SKColor(0x5A, 0x08, 0x19) : Theme.NightDeep;
        return node.Add(new OutcomeAnimation { banner = banner, glow = glow, caption = caption, sparks = sparks, win = win });
    }
}
