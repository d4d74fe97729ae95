/*
 * Turns a list of outcomes into the wheel's slot nodes. Build clears the previous slots, divides
 * the circle evenly, creates one slot per outcome through Slot, then raises OnLotteryWheelBuilt
 * with the finished array. The event fires before Build returns, and anglePerSlot is already set
 * by then, so a listener may read it.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Lottery;

/// <summary>Builds the wheel's slots from a configuration: one per outcome, in wheel order, each turned to its place.</summary>
public sealed class LotteryWheelBuilderUI : Component
{
    public static readonly LotterySlotTemplate BlackSlotTemplate = new(new SKColor(0x3A, 0x2A, 0x4E), new SKColor(0x16, 0x0C, 0x24), new SKColor(0x6A, 0x56, 0x86), Theme.Ivory);

    /// <summary>Ruby, amber, emerald and lapis, used in turn by slot index.</summary>
    public static readonly LotterySlotTemplate[] ColoredSlotTemplates =
    [
        new(new SKColor(0xFF, 0x7C, 0x8C), new SKColor(0xA3, 0x12, 0x2F), new SKColor(0xFF, 0xC4, 0xCC), Theme.Ivory),
        new(new SKColor(0xFF, 0xD2, 0x7A), new SKColor(0xC2, 0x4A, 0x08), new SKColor(0xFF, 0xEE, 0xC0), Theme.Ivory),
        new(new SKColor(0x7C, 0xF0, 0xB8), new SKColor(0x0B, 0x7A, 0x4B), new SKColor(0xC8, 0xFF, 0xE4), Theme.Ivory),
        new(new SKColor(0x5C, 0x9B, 0xFF), new SKColor(0x0F, 0x23, 0x70), new SKColor(0xBE, 0xD6, 0xFF), Theme.Ivory),
    ];

    public LotterySlotTemplate blackSlotTemplate = BlackSlotTemplate;
    /// <summary>
    /// This is the shared static array itself, so changing an element here changes it for the other
    /// builders too; assign a new array instead.
    /// </summary>
    public LotterySlotTemplate[] coloredSlotTemplates = ColoredSlotTemplates;
    public Node? slotsHolder;
    public LotteryWheelSlotUI[] wheelSlots = [];
    public float currentAngle;
    public float anglePerSlot;

    public event Action<LotteryWheelSlotUI[]>? OnLotteryWheelBuilt;

    public void Build(LotteryOutcome[] outcomes)
    {
        if (slotsHolder is null)
            return;
        // Lets Build run again without leaving the earlier slots under the new ones.
        foreach (var slot in wheelSlots)
            slot.Node.Destroy();
        var n = outcomes.Length;
        // Eight outcomes give 45 degrees each; an empty list gives a full 360 and avoids dividing
        // by zero.
        anglePerSlot = n == 0 ? 360 : 360f / n;
        var radius = slotsHolder.Size.X / 2;
        wheelSlots = new LotteryWheelSlotUI[n];
        for (var i = 0; i < n; i++)
        {
            // The colour follows the slot's index, and losses use up a turn: with a loss at index
            // 1, index 0 is ruby and index 2 is emerald.
            var template = outcomes[i].type == LotteryOutcomeType.Loss ? blackSlotTemplate : coloredSlotTemplates[i % coloredSlotTemplates.Length];
            wheelSlots[i] = Slot(slotsHolder, i, template, outcomes[i], radius);
        }
        currentAngle = 0;
        OnLotteryWheelBuilt?.Invoke(wheelSlots);
    }

    private LotteryWheelSlotUI Slot(Node holder, int index, LotterySlotTemplate template, LotteryOutcome outcome, float radius)
    {
        var node = Kit.Fill(holder, "Slot " + index);
        var slot = node.Add(new LotteryWheelSlotUI { template = template });
        slot.SetRotation(-index * anglePerSlot);
        slot.SetSlotWidth(anglePerSlot);
        // The prize reads along the slot's middle radius, outwards.
        var middle = Kit.Fill(node, "Middle");
        // Half a slot's width brings the caption onto the sector's centre line, 22.5 degrees for a
        // slot of 45.
        middle.LocalAngle = anglePerSlot / 2;
        // The caption spans 0.29 to 0.91 of the radius. Its height is 80 percent of the slot's arc
        // at the rim, at most 90: with a radius of 343.2, 8 slots give 90 and 24 give about 72.
        var caption = Kit.Place(middle, "Text", new Vector2(0.5f, 0.5f), new Vector2(radius * 0.62f, Math.Min(90, radius * MathF.Tau / Math.Max(1, 360 / anglePerSlot) * 0.8f)), new Vector2(0, radius * 0.6f));
        caption.LocalAngle = 90;
        slot.slotText = Kit.Text(caption, "", 40, FontWeight.Black, template.Ink);
        slot.slotText.OutlineWidth = 3;
        // The same colour that TurnOff restores on the slot; keep the two equal.
        slot.slotText.OutlineColor = new SKColor(0x2A, 0x0A, 0x1E, 0xC0);
        slot.slotText.Wrap = false;
        slot.slotText.Sprites = CurrencySprites.Resolve;
        // Set last because the setter writes the caption into slotText, and would write nothing
        // while that is null.
        slot.AssociatedOutcome = outcome;
        return slot;
    }
}
