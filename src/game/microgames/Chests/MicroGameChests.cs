/*
 * Runs a two-stage picking game on screen while the server decides the values. StartMicroGame
 * clears the last play and asks for a new game, and OnNewGame builds both grids from the reply. A
 * click locks its grid and sends the pick; OnPrize or OnMultiplier then passes the value to
 * OpenChest, which animates it and hands on the next stage as a callback: ToMultiplierStage after
 * the prize, Conclude after the multiplier. The selected chests, the halo and prizeCell carry
 * state between stages. Reply handlers subscribe just before their request and unsubscribe when it
 * is answered.
 */
using Brisquel.RaRudozaded.UI;
using System.Globalization;
using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.MicroGames.Chests;

/// <summary>
/// Two picks: a prize chest out of one grid, then a multiplier chest out of another; the gain is prize ×
/// multiplier. The server draws both values; the chest tapped is only the one opened on screen.
/// </summary>
public sealed partial class MicroGameChests : MicroGame
{
    public const string FirstInstruction = "Choisissez un coffre au trésor";
    public const string SecondInstruction = "Choisissez un coffre multiplicateur";

    public Label infosText = null!;
    public Node xText = null!;
    public Node prizeFolder = null!, multiplierFolder = null!;
    public CanvasGroup prizeGroup = null!, multiplierGroup = null!;
    public Image fadeBlackImage = null!;
    public Node gameRect = null!;
    /// <summary>
    /// Non-null once a chest of that kind is picked, which blocks a second pick. They also keep
    /// hold of chests moved out of their grids, which emptying the grids no longer reaches.
    /// </summary>
    public Chest? selectedPrizeChest, selectedMultiplierChest;
    public Image? halo;
    /// <summary>
    /// Stays true across plays of this instance, so a replay does not narrow the multiplier grid
    /// again.
    /// </summary>
    public bool multiplierFolderOffsetSet;
    private SKColor originalFadeBlackColor;
    private readonly MGChestsAPIConnector apiConnector = new();
    /// <summary>
    /// Kept from OnNewGame for two later uses: the room left beside the multiplier grid and the
    /// place where the prize chest comes to rest.
    /// </summary>
    private Vector2 prizeCell;

    public override string BatchClassName => "MG_Chests";

    public MGChestsAPIConnector Connector => apiConnector;

    protected override void Awake()
    {
        base.Awake();
        fadeBlackImage.Node.SetActive(false);
        multiplierFolder.SetActive(false);
        // Read before a fade changes the veil, because OpenChest fades back up to this alpha: 0xA0
        // is 160, and 160 / 255 is about 0.63.
        originalFadeBlackColor = fadeBlackImage.Color;
    }

    public override void StartMicroGame()
    {
        base.StartMicroGame();
        // The picked chests and the halo hang from gameRect, so emptying the two folders below
        // would leave them on screen.
        CleanupObjectFromComponent(ref selectedPrizeChest);
        CleanupObjectFromComponent(ref selectedMultiplierChest);
        CleanupObjectFromComponent(ref halo);
        prizeGroup.Alpha = 1;
        prizeGroup.Interactable = true;
        prizeFolder.SetActive(true);
        multiplierFolder.SetActive(false);
        fadeBlackImage.Node.SetActive(false);
        infosText.Alpha = 1;
        // Each play opens on the first stage's wording.
        infosText.Text = FirstInstruction;
        // Counts down so that a child leaving the list does not shift those still to be visited.
        for (var i = prizeFolder.Children.Count - 1; i >= 0; i--) prizeFolder.Children[i].Destroy();
        for (var i = multiplierFolder.Children.Count - 1; i >= 0; i--) multiplierFolder.Children[i].Destroy();
        // Subscribed before the request goes out, so the reply finds its listener.
        apiConnector.OnNewGameDataReceived += OnNewGame;
        apiConnector.CreateNewGame();
    }

    /// <summary>
    /// Destroys the whole node, not just the component, and clears the caller's field through ref
    /// so later null checks see it as gone. A null field is left alone.
    /// </summary>
    private static void CleanupObjectFromComponent<T>(ref T? component) where T : Component
    {
        if (component is null) return;
        component.Node.Destroy();
        component = null;
    }

    private void OnNewGame(MGChestsNewGameData data)
    {
        // Left subscribed, this handler would run twice on the next play and build the chests
        // twice.
        apiConnector.OnNewGameDataReceived -= OnNewGame;
        var prizes = Enumerable.Range(0, data.prizes)
            .Select(i => Chest.Build(prizeFolder, "Prize" + i, "microgames/chests/chest", "microgames/chests/chest_open", CALLBACK_BUTTON_OnClickPrize)).ToList();
        prizeCell = LayOut(prizeFolder, prizes.Select(c => c.Node).ToList());
        prizeFolder.SetActive(true);

        var multipliers = Enumerable.Range(0, data.multipliers)
            .Select(i => Chest.Build(multiplierFolder, "Multiplier" + i, "microgames/chests/coffer", "microgames/chests/coffer_open", CALLBACK_BUTTON_OnClickMultiplier)).ToList();
        if (!multiplierFolderOffsetSet)
        {
            // The kept prize chest stands at the left, beside the multiplier grid.
            multiplierFolderOffsetSet = true;
            // Narrowing by one cell and shifting by half of it frees the left side and keeps the
            // right edge in place. With a cell 350 wide, 1400 becomes 1050 and the centre moves
            // 175: the right edge stays at 175 + 525 = 700, the left goes from -700 to -350.
            multiplierFolder.SizeDelta -= new Vector2(prizeCell.X, 0);
            multiplierFolder.AnchoredPosition += new Vector2(prizeCell.X / 2, 0);
        }
        // Laid out after the narrowing, since the cells are worked out from the folder's
        // SizeDelta. The folder then stays hidden until the prize stage is over.
        LayOut(multiplierFolder, multipliers.Select(c => c.Node).ToList());
        multiplierFolder.SetActive(false);
    }

    /// <summary>Rows of floor(√n) and the cells that fill the grid; each chest fits its cell.</summary>
    private static Vector2 LayOut(Node grid, List<Node> chests)
    {
        var (cell, centres) = MicroGameGrid.Layout(grid.SizeDelta, chests.Count);
        // The tighter side decides and a chest is never enlarged: a 200 × 300 cell gives
        // min(0.625, 1.11) = 0.625, a 400 × 300 cell gives 1.
        var fit = Math.Min(1, Math.Min(cell.X / 320, cell.Y / 270));
        for (var i = 0; i < chests.Count; i++)
        {
            chests[i].AnchoredPosition = centres[i];
            chests[i].LocalScale = new Vector3(fit, fit, 1);
        }
        return cell;
    }

    public void CALLBACK_BUTTON_OnClickPrize(Chest prizeChest)
    {
        // Locking the grid and recording the chest before the request means a second tap sends
        // nothing while the reply is awaited.
        if (!prizeGroup.Interactable || selectedPrizeChest is not null) return;
        prizeGroup.Interactable = false;
        selectedPrizeChest = prizeChest;
        apiConnector.OnGameDataReceived += OnPrize;
        apiConnector.SelectPrize();
    }

    private void OnPrize(MGChestsData data)
    {
        // OnMultiplier listens to the same event, so this handler must be gone before the second
        // pick is answered.
        apiConnector.OnGameDataReceived -= OnPrize;
        OpenChest(selectedPrizeChest!, MicroGameConclusion.TokenAmount(data.prize), fadeInfos: true, ToMultiplierStage);
    }

    /// <summary>The chest leaves its grid, the veil falls behind it, it shakes, opens and shows its value.</summary>
    private void OpenChest(Chest chest, string award, bool fadeInfos, Action then)
    {
        MicroGameSounds.Play(CorvantheSoundsEnum.Sound_MGChestsOpen);
        // Out of the grid, the chest can rise above the veil and is spared when prizeGroup fades.
        // Keeping the world position stops it from jumping.
        chest.Node.SetParent(gameRect, keepWorldPosition: true);
        chest.button.Interactable = false;
        fadeBlackImage.Node.SetActive(true);
        // The order matters: the veil goes on top of the stage first, then the chest on top of the
        // veil.
        fadeBlackImage.Node.SetAsLastSibling();
        chest.Node.SetAsLastSibling();
        fadeBlackImage.Color = originalFadeBlackColor;
        fadeBlackImage.Alpha = 0;
        // Growth is relative to the scale LayOut gave: a chest fitted at 0.8 ends at 1.
        var scale = chest.Node.LocalScale.X;
        // The veil darkens from 0 to 0.75 s; at 0.5 s the chest opens and starts to shake and
        // swell for one second, so the halo and the award come at 1.5 s.
        var sequence = Tweening.Timeline(this)
            .At(0, fadeBlackImage.FadeTo(originalFadeBlackColor.Alpha / 255f, 0.75f, Ease.InCubic))
            .InsertCallback(0.5f, chest.Open)
            .At(0.5f, chest.Node.ShakeRotation(1, 90, 100, 10))
            .At(0.5f, chest.Node.ScaleTo(scale * 1.25f, 1, Ease.InElastic));
        if (fadeInfos) sequence.At(0, infosText.FadeTo(0, 0.75f));
        sequence.Then(() =>
        {
            halo = Kit.Picture(Kit.Center(gameRect, "Halo", 560, 560), "microgames/halo");
            halo.Node.AnchoredPosition = chest.Node.AnchoredPosition;
            // Taking the chest's index slips the halo in just behind it, still in front of the
            // veil.
            halo.Node.SiblingIndex = chest.Node.SiblingIndex;
            halo.Node.LocalScale = new Vector3(0, 0, 1);
            Tweening.Timeline(this).At(0, halo.Node.ScaleTo(1, 0.5f, Ease.OutBack));
            MicroGameSounds.Play(CorvantheSoundsEnum.Sound_MGChestsGain);
            chest.PopAward(award, then);
        });
    }

    private void ToMultiplierStage()
    {
        prizeGroup.Interactable = false;
        Tweening.Timeline(this).At(0, prizeGroup.FadeTo(0, 1)).Then(() => prizeFolder.SetActive(false));
        // The wording changes unseen, since OpenChest has already faded the text to 0; it fades
        // back in with the multiplier grid.
        infosText.Text = SecondInstruction;
        var chest = selectedPrizeChest!;
        // Half a cell plus 120 in from the left edge: with a stage 1600 wide and a cell of 300, x
        // is -800 + 150 + 120 = -530.
        var target = new Vector2(-gameRect.Size.X / 2 + prizeCell.X / 2 + 120, -60);
        // The first second leaves the award on view while the prize grid fades out. The moves then
        // run from 1 s to 2 s, and the multiplier grid appears once they are done.
        Tweening.Timeline(this)
            .At(1, halo!.FadeTo(0, 1))
            .At(1, chest.Node.MoveTo(target, 1, Ease.InOutCubic))
            .At(1, chest.Node.ScaleTo(0.9f, 1, Ease.InOutCubic))
            .At(1, fadeBlackImage.FadeTo(0, 0.75f, Ease.OutCubic))
            .Then(() =>
            {
                // The field must be free again, as OpenChest makes a new halo for the multiplier
                // chest.
                CleanupObjectFromComponent(ref halo);
                fadeBlackImage.Node.SetActive(false);
                multiplierFolder.SetActive(true);
                multiplierGroup.Alpha = 0;
                // Locked until the one-second fade ends, so a half-visible chest cannot be picked.
                multiplierGroup.Interactable = false;
                Tweening.Timeline(this)
                    .At(0, multiplierGroup.FadeTo(1, 1))
                    .At(0, infosText.FadeTo(1, 0.75f))
                    .Then(() => multiplierGroup.Interactable = true);
            });
    }

    public void CALLBACK_BUTTON_OnClickMultiplier(Chest multiplierChest)
    {
        if (!multiplierGroup.Interactable || selectedMultiplierChest is not null) return;
        multiplierGroup.Interactable = false;
        selectedMultiplierChest = multiplierChest;
        apiConnector.OnGameDataReceived += OnMultiplier;
        apiConnector.SelectMultiplier();
    }

    private void OnMultiplier(MGChestsData data)
    {
        apiConnector.OnGameDataReceived -= OnMultiplier;
        // The second reply carries both values, so nothing has to be remembered from the first;
        // the callback holds them until the chest has opened.
        var prize = data.prize;
        var multiplier = data.multiplier;
        OpenChest(selectedMultiplierChest!, multiplier.ToString(CultureInfo.InvariantCulture), fadeInfos: false, () => Conclude(prize, multiplier));
    }

    private void Conclude(int prize, int multiplier)
    {
        // Worked out here from the two values, so a prize of 200 with a multiplier of 3 gives 600
        // for both the panel and PushGain.
        var gain = prize * multiplier;
        // The end panel gets fresh copies, because the chests that were played fade out and are
        // destroyed below.
        var prizeCopy = Showcase("microgames/chests/chest_open", MicroGameConclusion.TokenAmount(prize));
        var sign = Kit.Center(gameRect, "Times", 90, 90);
        Kit.Picture(sign, "microgames/times");
        sign.SetActive(false);
        var multiplierCopy = Showcase("microgames/chests/coffer_open", multiplier.ToString(CultureInfo.InvariantCulture));
        // The fades run from 1 s to 2 s and the panel opens halfway, at 1.5 s. The nodes are
        // destroyed only after that, as the fades still work on them.
        var fading = Tweening.Timeline(this)
            .At(1, infosText.FadeTo(0, 1))
            .At(1, multiplierGroup.FadeTo(0, 1))
            .At(1, selectedPrizeChest!.group.FadeTo(0, 1))
            .At(1, selectedMultiplierChest!.group.FadeTo(0, 1))
            .At(1, fadeBlackImage.FadeTo(0, 1));
        if (halo is not null) fading.At(1, halo.FadeTo(0, 1));
        fading.InsertCallback(1.5f, () =>
        {
            sign.SetActive(true);
            conclusion?.ShowComplex([prizeCopy, sign, multiplierCopy], gain, null);
        }).Then(() =>
        {
            CleanupObjectFromComponent(ref selectedPrizeChest);
            CleanupObjectFromComponent(ref selectedMultiplierChest);
            CleanupObjectFromComponent(ref halo);
            fadeBlackImage.Node.SetActive(false);
        });
        // Runs as soon as the timeline is set up, without waiting for the panel.
        PushGain(gain);
    }

    /// <summary>An opened chest with its value, for the end panel.</summary>
    private Node Showcase(string art, string award)
    {
        var node = Kit.Center(gameRect, "Showcase", 260, 240);
        Kit.Picture(Kit.Center(node, "Chest", 220, 190, 0, 25), art);
        var pill = Kit.Center(node, "Award", 240, 64, 0, -88);
        Kit.Picture(pill, "ui/counter", preserveAspect: false).SliceScale = 0.5f;
        var label = Kit.Text(Kit.Fill(pill, "Text", 12, 4, 12, 4), award, 36, Lantern.Rendering.FontWeight.Black, Theme.GoldLight);
        label.Sprites = Screens.CurrencySprites.Resolve;
        // The award stays on one line: the pill leaves it 240 - 24 = 216 by 64 - 8 = 56.
        label.Wrap = false;
        return node;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Stops the timelines tied to this component, whose callbacks would otherwise reach
        // destroyed nodes.
        this.KillTweens();
    }
}
