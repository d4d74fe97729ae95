/*
 * Lays out the roulette list: a title and a centred row with one tile for each table. BuildLayout
 * must run before BuildIcons, because the tiles hang under the two nodes it creates. Every tile
 * gets an anchor, its final place in the row, and a resting node that holds it until it flies in.
 * LayoutRow spreads the anchors, and PlaceTilesAtRest then copies their X, so it has to come
 * after.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class RouletteListScreen
{
    /// <summary>How far below the row the tiles rest before they fly in.</summary>
    private const float RestDepth = 900;
    private const float Gap = 60;

    /// <summary>
    /// Null until BuildLayout has run; NewRouletteListIcon relies on both being set.
    /// </summary>
    private Node? row, rests;
    private readonly List<(Node Anchor, Node Resting, AnchoredGameIcon Icon)> places = [];

    protected override void BuildLayout()
    {
        var title = Kit.Place(Node, "Title", new Vector2(0.5f, 1), new Vector2(900, 150), new Vector2(0, -170));
        Kit.Title(title, "Roulette", 96);
        row = Kit.Place(Node, "Row", new Vector2(0.5f, 0), new Vector2(1600, GameTile.Size.Y), new Vector2(0, 170), new Vector2(0.5f, 0));
        rests = Kit.Fill(row, "Rests");
    }

    /// <summary>A tile per table of the scene list (or the built-in tables), and "bientôt" when the list asks for it.</summary>
    private void BuildIcons()
    {
        var list = CorvantheSceneManager.Instance?.Parameters;
        var tables = list is { localRoulette.Length: > 0 } ? list.localRoulette : Roulette.RouletteFeature.DefaultTables;
        foreach (var table in tables)
        {
            var icon = NewRouletteListIcon(table.scene, table.icon ?? "roulette", table.name, table.rouletteParams as Roulette.RouletteParameters);
            if (!string.IsNullOrEmpty(table.lockKey))
            {
                icon.locked = true;
                icon.lockKey = table.lockKey;
            }
            // The lock fields are written before Init runs, so it can already see them.
            icon.Init();
        }
        if (list?.comingSoonRouletteEnabled == true) NewRouletteListIcon("", "roulette", "Bientôt", null).Init();
        LayoutRow();
    }

    /// <summary>Builds one tile and its place holder in the row.</summary>
    private AnchoredGameIcon NewRouletteListIcon(string id, string art, string title, Roulette.RouletteParameters? parameters)
    {
        var anchor = row!.AddChild("Anchor" + places.Count);
        anchor.SizeDelta = GameTile.Size;
        var rest = Kit.Place(rests!, "Rest" + places.Count, new Vector2(0.5f, 0.5f), Vector2.Zero);
        RouletteListIcon? entry = null;
        // The click handler captures entry, which is still null here and is set just below, before
        // a click can come. An art name such as "lobby/roulette" is cut to "roulette".
        var icon = GameTile.Build<AnchoredGameIcon>(rest, "Table", art.StartsWith("lobby/", StringComparison.Ordinal) ? art[6..] : art, title,
            () => CALLBACK_BUTTON_OnClickLocalGame(entry!));
        entry = icon.Node.Add(new RouletteListIcon());
        entry.Set(id, parameters);
        icon.target = anchor;
        // A tile without parameters has no table to open, so it shows but cannot be pressed.
        if (parameters is null) icon.TileButton!.Interactable = false;
        places.Add((anchor, rest, icon));
        return icon;
    }

    private void LayoutRow()
    {
        var width = GameTile.Size.X + Gap;
        for (var i = 0; i < places.Count; i++)
        {
            // Centres the row on zero: three tiles sit at -1, 0 and 1 widths, two at -0.5 and 0.5.
            // The 2f keeps the halves that integer division would drop.
            var x = (i - (places.Count - 1) / 2f) * width;
            places[i].Anchor.AnchorMin = places[i].Anchor.AnchorMax = new Vector2(0.5f, 0.5f);
            places[i].Anchor.AnchoredPosition = new Vector2(x, 0);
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
