/*
 * Turns a click on the canvas into a choice of help stack, by projecting each stack's zone centre
 * and keeping the nearest within a small reach.
 */
using System.Numerics;
using Lantern;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>Help mode's clicks on the felt, matched through the camera to the nearest sample stack: the view's only input.</summary>
public sealed partial class RouletteTableView
{
    public void OnPointerClick(PointerEventData e)
    {
        if (!UI.HelpMode) return;
        var canvas = App.Screen.CanvasSize;
        var viewport = new Vector2(e.Position.X / canvas.X, e.Position.Y / canvas.Y);
        HelpStackUI? best = null;
        // Starting at the reach makes a click beyond 0.05 hit nothing; X is stretched by the
        // aspect so distances match both ways.
        var bestDistance = 0.05f;
        foreach (var help in UI.helpStacks)
        {
            var (v, _) = projection.Project(new Vector3(help.HighlightedBetZone.Center.X, 0.1f, help.HighlightedBetZone.Center.Y));
            var d = Vector2.Distance(new Vector2(v.X * UI.ViewAspect, v.Y), new Vector2(viewport.X * UI.ViewAspect, viewport.Y));
            if (d < bestDistance)
            {
                best = help;
                bestDistance = d;
            }
        }
        best?.OnPointerClick();
    }
}
