using Brisquel.RaRudozaded.UI;
using Lantern;
using Lantern.Rendering;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// Draws the table in perspective from the round's camera: the padded rail, the printed felt and its lit zones, the
/// wheel with its turning head and ball, the chip stacks, the chips being dragged, and the fountains and confetti of
/// a win. The body of the table lies on flat images (<see cref="TableLayers"/>) laid in perspective; what does not
/// move this frame is kept in an image while the camera stands still (see <see cref="DrawStill"/>). Each part is
/// drawn from a file of its own beside this one; here stand the frame's order and the images the view owns.
/// </summary>
public sealed partial class RouletteTableView : Graphic, IPointerClickHandler
{
    public const float ChipRadius = 0.3f;
    public const float ChipHeight = 0.055f;
    public const float ChipMargin = 0.006f;
    public const float RotorHeight = 0.32f;

    private readonly OwnedImages ownedImages = new();
    private SKImage? felt, rotor, coin, room;
    private TableLayers? layers;
    private (CameraPose Pose, float W, float H, float Scale) lastKey;
    private TableProjection projection;
    private float width, height;

    public required RouletteTable table;

    public RouletteTableView() => RaycastTarget = true;

    private RouletteUIController UI => table.UI;

    /// <summary>Called between the parts of a frame with their names, for the bench's profile.</summary>
    public static Action<SKCanvas, string>? ProfileMark;

    /// <summary>Draws the still parts on every frame, as while the camera moves, for the bench's profile.</summary>
    public static bool ForceRedraw;

    public override void Draw(DrawContext ctx)
    {
        ProfileMark?.Invoke(ctx.Canvas, "start");
        var c = ctx.Canvas;
        width = ctx.Width;
        height = ctx.Height;
        pixelScale = ctx.PixelScale;
        UI.ViewAspect = width / height;
        var pose = UI.ViewPose;
        projection = new TableProjection(pose, width / height);

        felt ??= TableArt.Felt();
        rotor ??= TableArt.Rotor();
        layers ??= new TableLayers();

        var key = (pose, width, height, ctx.PixelScale);
        var (moving, won) = GatherStacks(c);
        DrawStill(c, key, ctx.PixelScale);
        lastKey = key;
        lastStillStacks.Clear();
        lastStillStacks.AddRange(stillStacks);
        lastTintedZones.Clear();
        lastTintedZones.AddRange(tintedZones);
        ProfileMark?.Invoke(c, "still");
        DrawWheel(c);
        ProfileMark?.Invoke(c, "wheel");
        foreach (var (at, stack) in won) DrawWonRing(c, at, stack);
        foreach (var (_, draw) in moving.OrderByDescending(i => i.Depth)) draw();
        ProfileMark?.Invoke(c, "moving stacks");
        DrawFountains(c);
        ProfileMark?.Invoke(c, "fountains");
        DrawConfetti(c);
        ProfileMark?.Invoke(c, "confetti");
    }

    /// <summary>
    /// Mipmapped: the layers are drawn smaller than their images in the wide views. The nearest level, filtered, looks
    /// as smooth as blending two levels here and costs half the reads on a software GPU.
    /// </summary>
    private static readonly SKSamplingOptions s_layerSampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>Device pixels per view unit, this frame.</summary>
    private float pixelScale = 1;

    private readonly Dictionary<SKImage, SKImage> onDevice = [];

    /// <summary>
    /// The GPU copy of a large image, with its mip levels, made once. Drawn from the processor's memory, an image this
    /// large that is only partly in view is sent again in tiles on every frame.
    /// </summary>
    private SKImage OnDevice(SKCanvas c, SKImage image)
    {
        if (c.Context is not GRContext gpu) return image;
        if (onDevice.TryGetValue(image, out var copy)) return copy;
        copy = image.ToTextureImage(gpu, true) ?? image;
        onDevice[image] = copy;
        return copy;
    }

    /// <summary>Images this view made itself, freed with it.</summary>
    private sealed class OwnedImages : IDisposable
    {
        private readonly List<SKImage> images = [];

        public SKImage Push(SKImage image)
        {
            images.Add(image);
            return image;
        }

        public void Dispose()
        {
            foreach (var image in images) image.Dispose();
            images.Clear();
        }
    }

    protected override void OnDestroy()
    {
        felt?.Dispose();
        rotor?.Dispose();
        room?.Dispose();
        layers?.Dispose();
        staticLayer?.Dispose();
        sceneLayer?.Dispose();
        foreach (var (image, copy) in onDevice)
            if (copy != image) copy.Dispose();
        onDevice.Clear();
        ownedImages.Dispose();
    }
}
