/*
 * Builds a labelled switch and keeps its knob in step with the toggle's state by two routes. A
 * change that raises onValueChanged slides the knob and then calls the owner. A state set without
 * notice raises nothing, so SwitchSync compares the state each frame and moves the knob at once.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>A labelled on/off switch: the knob slides across a track that turns emerald when on.</summary>
internal static class SwitchView
{
    public static Toggle Build(Node parent, string name, string text, float y, Action<Toggle> onChange)
    {
        var row = Kit.Place(parent, name, new Vector2(0.5f, 1), new Vector2(700, 90), new Vector2(0, y));
        var label = Kit.Text(Kit.Fill(row, "Label", 0, 0, 200, 0), text, 38, FontWeight.Bold, Theme.Ink);
        label.HAlign = Lantern.Text.HAlign.Left;
        // Centred 70 from the row's right edge, the 140-wide track ends flush with it; the label's
        // right inset of 200 keeps the text clear.
        var track = Kit.Place(row, "Switch", new Vector2(1, 0.5f), new Vector2(140, 70), new Vector2(-70, 0));
        var off = Kit.Picture(track, "ui/toggle_track", raycast: true);
        var on = Kit.Picture(Kit.Fill(track, "On"), "ui/toggle_track_on");
        var knob = Kit.Place(track, "Knob", new Vector2(0.5f, 0.5f), new Vector2(70, 70), new Vector2(-35, 0));
        Kit.Picture(knob, "ui/toggle_knob");
        var toggle = track.Add(new Toggle { TargetGraphic = off, Graphic = on, PressScale = 0.95f });
        void Place(bool isOn, bool animate)
        {
            // The knob is 70 wide in a 140 track, so 35 either side of the centre rests it against
            // an end.
            var x = isOn ? 35f : -35f;
            // Stops a slide in progress, so quick toggling cannot leave two moves pulling the
            // knob.
            knob.KillTweens();
            if (animate)
                knob.MoveXTo(x, 0.18f, Ease.OutBack);
            else
                knob.AnchoredPosition = new Vector2(x, 0);
        }
        var sync = row.Add(new SwitchSync { Toggle = toggle, Place = v => Place(v, false) });
        toggle.onValueChanged.AddListener(isOn =>
        {
            // Recorded before the slide starts; otherwise LateUpdate would see a new state and
            // snap the knob, cutting the animation short.
            sync.Shown = isOn;
            Place(isOn, true);
            onChange(toggle);
        });
        return toggle;
    }

    /// <summary>Puts the knob on its side when the state was set without a notice (when the screen opens).</summary>
    private sealed class SwitchSync : Component
    {
        public Toggle? Toggle;
        public Action<bool>? Place;
        /// <summary>
        /// Null matches neither state, so the first LateUpdate places the knob whatever the toggle
        /// holds.
        /// </summary>
        public bool? Shown;

        protected override void LateUpdate()
        {
            if (Toggle is null || Toggle.IsOn == Shown)
                return;
            Shown = Toggle.IsOn;
            Place?.Invoke(Toggle.IsOn);
        }
    }
}
