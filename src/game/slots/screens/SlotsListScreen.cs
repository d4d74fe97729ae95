using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// Screen 6, the lobby of slot machines: a tile per machine of the scene list, greyed while the internet is
/// unreachable, closed until the player's level opens it, and the offline machine's entry, which always plays.
/// </summary>
public sealed class SlotsListScreen : AbstractScreen
{
    public enum NextScreen { Menu = 0, LocalGame = 1, OfflineSlots = 2 }

    /// <summary>Opens the list (from the lobby's slot machines tile).</summary>
    public static void Open() => ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.SlotsList);

    public NextScreen nextScreen;
    public string nextScene = "";
    public object? nextSlotsSkin;
    public bool localGameInitialized;

    private Node tiles = null!;
    private readonly List<(Button Button, Image Picture, string LockKey, bool Online)> icons = [];

    protected override void BuildLayout()
    {
        priority = 10;
        Kit.Night(Node);
        var title = Kit.Place(Node, "Title", new Vector2(0.5f, 1), new Vector2(1000, 130), new Vector2(0, -150));
        Kit.Title(title, "Machines à sous", 84);
        tiles = Kit.Fill(Node, "Tiles", 0, 120, 0, 220);
        // The row of tiles is laid out for a wide screen: a narrower one (4:3) shrinks it to keep every tile whole.
        tiles.Add(new ShrinkOnNarrowCanvas { wideWidth = 1880, narrowScale = 0.76f });
        var back = Kit.IconButton(Node, "Back", "back", CALLBACK_BUTTON_OnClickBack, 100);
        back.Node.AnchorMin = back.Node.AnchorMax = new Vector2(0, 1);
        back.Node.AnchoredPosition = new Vector2(80, -150);
    }

    public override void OnInit()
    {
        base.OnInit();
        SlotMachineList.Install();
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        nextScreen = NextScreen.Menu;
        if (!localGameInitialized) BuildTiles();
        Refresh();
        base.Show(onShowComplete, parameters);
    }

    private void BuildTiles()
    {
        localGameInitialized = true;
        var entries = CorvantheSceneManager.Instance?.Parameters.localSlots ?? SlotMachineList.Entries;
        var all = entries.Length + 1;
        var width = 330f;
        var gap = 40f;
        var x0 = -(all * width + (all - 1) * gap) / 2 + width / 2;
        for (var i = 0; i < all; i++)
        {
            var offline = i == entries.Length;
            var entry = offline ? null : entries[i];
            var node = Kit.Place(tiles, "Tile" + i, new Vector2(0.5f, 0.5f), new Vector2(width, width * 610 / 400), new Vector2(x0 + i * (width + gap), 0));
            var picture = Kit.Picture(node, "lobby/" + (offline ? ClassicMachines.OfflineKey : entry!.icon ?? ""), raycast: true);
            var label = Kit.Text(Kit.Place(node, "Name", new Vector2(0.5f, 0), new Vector2(width - 60, 60), new Vector2(0, 70)),
                offline ? "Hors connexion" : entry!.name, 30, FontWeight.Black, Theme.GoldLight);
            label.Wrap = false;
            var button = node.Add(new Button { TargetGraphic = picture, PressScale = 0.96f });
            if (offline) button.onClick.AddListener(CALLBACK_BUTTON_OnClickOfflineSlots);
            else
            {
                var scene = entry!.scene;
                var skin = entry.Parameters;
                button.onClick.AddListener(() => CALLBACK_BUTTON_OnClickLocalGame(scene, skin));
            }
            icons.Add((button, picture, entry?.lockKey ?? "", !offline));
        }
    }

    private void Refresh()
    {
        var online = InternetChecker.Instance?.IsInternetReachable ?? true;
        foreach (var (button, picture, lockKey, isOnline) in icons)
        {
            var locked = lockKey.Length > 0 && !UserAPI.User.currentUser.HasUnlockedElement(lockKey);
            var usable = !isOnline || online && !locked;
            button.Interactable = usable;
            picture.Saturation = isOnline && !online ? 0 : 1;
            picture.Color = locked ? new SKColor(0x40, 0x40, 0x40) : SKColors.White;
        }
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.Contains("internetStatus")) Refresh();
    }

    public void CALLBACK_BUTTON_OnClickBack()
    {
        nextScreen = NextScreen.Menu;
        Leave();
    }

    public void CALLBACK_BUTTON_OnClickLocalGame(string scene, object? parameters)
    {
        if (parameters is null) return;
        nextScreen = NextScreen.LocalGame;
        nextScene = scene;
        nextSlotsSkin = parameters;
        Leave();
    }

    public void CALLBACK_BUTTON_OnClickOfflineSlots()
    {
        nextScreen = NextScreen.OfflineSlots;
        Leave();
    }

    private void Leave() => Hide(_ =>
    {
        switch (nextScreen)
        {
            case NextScreen.LocalGame:
                CorvantheSceneManager.Instance?.LoadLocalSlotsGame(nextScene, nextSlotsSkin!);
                break;
            case NextScreen.OfflineSlots:
                CorvantheSceneManager.Instance?.LoadOfflineGame();
                break;
            default:
                ShowScreen(CorvantheScreenEnum.Games);
                break;
        }
    });
}
