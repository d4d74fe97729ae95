using Corvanthe.Server.Content;

namespace Corvanthe.Server.Wheel;

/// <summary>What a slot of the wheel pays: nothing (0), coins (1) or gold (2).</summary>
public enum WheelPrize
{
    Loss = 0,
    Coins = 1,
    LoyaltyPoints = 2,
}

/// <summary>One slot of the wheel, in wheel order; its weight is its share of the draw.</summary>
public sealed record WheelSlot(int SectionId, int Amount, WheelPrize Type, int Weight);

/// <summary>The wheel of wheel.json: one operation, twelve slots, one spin a day.</summary>
public sealed class WheelContent
{
    public const string File = "wheel.json";
    public const int SlotCount = 12;

    private WheelContent(int operationId, IReadOnlyList<WheelSlot> slots)
    {
        OperationId = operationId;
        Slots = slots;
    }

    public int OperationId { get; }

    public IReadOnlyList<WheelSlot> Slots { get; }

    public static WheelContent Load(ContentSource source)
    {
        var root = source.ReadJson(File);
        var slots = root["outcomes"].Items(SlotCount, SlotCount).Select(n =>
        {
            var type = (WheelPrize)n["type"].Int(0, 2);
            var amount = n["amount"].Int(0, 1_000_000);
            if ((type == WheelPrize.Loss) != (amount == 0)) throw n["amount"].Error("only a losing slot pays 0");
            return new WheelSlot(n["sectionId"].Int(1, 100), amount, type, n["weight"].Int(1, 1_000_000));
        }).ToList();
        return new WheelContent(root["operationId"].Int(1), slots);
    }
}
