using System.Numerics;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Slots;

public sealed partial class SlotsListScreen
{
    /// <summary>How far below the row the tiles rest before they fly in.</summary>
    private const float RestDepth = 900;
    private const float Gap = 40;
    private static readonly Vector2 TileSize = new(330, 330 * 640 / 420f);

    private Node row = null!, rests = null!;
    private readonly List<(Node Anchor, Node Resting, AnchoredGameIcon Icon)> places = [];

    protected override void BuildLayout()
    {
        priority = 10;
        Kit.Night(Node);
        var title = Kit.Place(Node, "Title", new Vector2(0.5f, 1), new Vector2(1000, 130), new Vector2(40, -150));
        Kit.Title(title, "Machines à sous", 84);
        row = Kit.Place(Node, "Tiles", new Vector2(0.5f, 0.5f), new Vector2(1800, TileSize.Y), new Vector2(0, -50));
        rests = Kit.Fill(row, "Rests");
        // The row is laid out for a wide screen: a narrower one (4:3) shrinks it to keep every tile whole.
        row.Add(new ShrinkOnNarrowCanvas { wideWidth = 1880, narrowScale = 0.76f });
        var back = Kit.IconButton(Node, "Back", "back", CALLBACK_BUTTON_OnClickBack, 100);
        // Beside the title: the top-left corner carries the lucky pot's gauge, the bottom the menu's bar.
        back.Node.AnchorMin = back.Node.AnchorMax = new Vector2(0.5f, 1);
        back.Node.AnchoredPosition = new Vector2(-410, -150);
    }

    /// <summary>A tile per machine of the scene list, "bientôt" when the list asks for it, then the offline machine's.</summary>
    private void BuildIcons()
    {
        var list = CorvantheSceneManager.Instance?.Parameters;
        var entries = list is { localSlots.Length: > 0 } ? list.localSlots : SlotMachineList.Entries;
        foreach (var entry in entries)
        {
            var icon = NewMachineTile(entry.name, entry.icon ?? "slots", entry.scene, entry.Parameters);
            if (!string.IsNullOrEmpty(entry.lockKey))
            {
                icon.locked = true;
                icon.lockKey = entry.lockKey;
            }
            icon.Locked += RefreshInternetStatus;
            icon.Unlocked += RefreshInternetStatus;
            icon.Init();
        }
        if (list?.comingSoonSlotsEnabled == true) NewMachineTile("Bientôt", "slots", "", null).Init();
        // The offline machine plays without the internet: its tile carries no list icon, so nothing greys it.
        NewTile("Hors connexion", ClassicMachines.OfflineKey, CALLBACK_BUTTON_OnClickOfflineSlots).Init();
        LayoutRow();
    }

    private AnchoredGameIcon NewMachineTile(string title, string art, string scene, object? parameters)
    {
        SlotsListIcon? entry = null;
        var icon = NewTile(title, art, () => CALLBACK_BUTTON_OnClickLocalGame(entry!));
        entry = icon.Node.Add(new SlotsListIcon());
        entry.Set(scene, art, parameters);
        return icon;
    }

    private AnchoredGameIcon NewTile(string title, string art, Action onClick)
    {
        var n = places.Count;
        var anchor = row.AddChild("Anchor" + n);
        anchor.SizeDelta = TileSize;
        var rest = Kit.Place(rests, "Rest" + n, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var icon = GameTile.Build<AnchoredGameIcon>(rest, "Tile" + n, art, title, onClick, TileSize);
        icon.target = anchor;
        places.Add((anchor, rest, icon));
        return icon;
    }

    private void LayoutRow()
    {
        var width = TileSize.X + Gap;
        for (var i = 0; i < places.Count; i++)
        {
            places[i].Anchor.AnchorMin = places[i].Anchor.AnchorMax = new Vector2(0.5f, 0.5f);
            places[i].Anchor.AnchoredPosition = new Vector2((i - (places.Count - 1) / 2f) * width, 0);
        }
    }

    private void PlaceTilesAtRest()
    {
        foreach (var (anchor, rest, icon) in places)
        {
            rest.AnchoredPosition = new Vector2(anchor.AnchoredPosition.X, -RestDepth);
            icon.Node.LocalPosition = Vector3.Zero;
        }
    }

    private List<AnchoredGameIcon> ActiveIcons() => [.. places.Select(p => p.Icon).Where(i => i.Node.ActiveInHierarchy)];
}
