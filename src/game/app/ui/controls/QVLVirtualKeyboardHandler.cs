/*
 * Awake hooks the select and end-edit events of the input fields below this node. Selecting a
 * field outside the visible band slides the whole panel so that the field reaches the platform's
 * target height; ending the edit schedules the slide back. The two handlers share the pending
 * delayed call, so moving straight from one field to another cancels the return. Heights grow
 * upward, as shares of the canvas.
 */
using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.UI;

/// <summary>
/// Keeps the field being edited above a phone's on-screen keyboard by lifting the panel that holds the fields,
/// and lets it down again after the edit. Where there is no on-screen keyboard it never moves anything.
/// </summary>
public class QVLVirtualKeyboardHandler : Component
{
    public const float VIEWPORT_BOTTOM_LIMIT = 0.6f;
    public const float VIEWPORT_TOP_LIMIT = 0.9f;
    public const float VIEWPORT_ANDROID_TARGET = 0.85f;
    public const float VIEWPORT_IOS_TARGET = 0.75f;

    /// <summary>
    /// Reused by each GetFieldWorldCenter call, which overwrites it.
    /// </summary>
    private readonly Vector3[] cornersBuffer = new Vector3[4];
    private Routine? delayedCallEndEdit;
    private Vector3? originalPosition;
    private Vector3? originalLocalPosition;
    private bool hasBeenOffsetted;

    public bool HasBeenOffsetted => hasBeenOffsetted;

    /// <summary>The height, as a share of the view, that the edited field is brought to; none without an on-screen keyboard.</summary>
    public float? TargetHeight => App.Devices.Info.Platform switch
    {
        "Android" => VIEWPORT_ANDROID_TARGET,
        "iOS" => VIEWPORT_IOS_TARGET,
        _ => null,
    };

    protected override void Awake()
    {
        foreach (var field in Node.GetComponentsInChildren<InputField>())
            SetupListeners(field);
    }

    /// <summary>
    /// Call this for a field added after Awake, once only: a second call adds a second pair of
    /// listeners.
    /// </summary>
    public void SetupListeners(InputField field)
    {
        field.onSelect.AddListener(_ => OnSelect(field));
        field.onEndEdit.AddListener(_ => OnEndEdit(field));
    }

    protected override void OnEnable()
    {
        // The first enabling records the rest position; later ones snap back to it, undoing a lift
        // left in place.
        if (originalLocalPosition is { } local)
            Node.LocalPosition = local;
        else
            originalLocalPosition = Node.LocalPosition;
    }

    public void OnSelect(InputField field)
    {
        StopRoutine(delayedCallEndEdit);
        delayedCallEndEdit = null;
        if (IsInValidPartOfTheScreen(field) || TargetHeight is not { } target)
            return;
        hasBeenOffsetted = true;
        // Taken at the first lift and then kept, so that later lifts start from the same base and
        // do not add up.
        originalPosition ??= Node.WorldPosition;
        var kept = Node.WorldPosition;
        // The panel is put at its first position just for the measurement, as it may be lifted or
        // still sliding, and then returned so the tween starts from where it stands.
        Node.WorldPosition = originalPosition.Value;
        var fieldHeight = GetFieldWorldCenter(field).Y;
        var targetHeight = target * App.Screen.CanvasSize.Y;
        Node.WorldPosition = kept;
        // On a canvas 1000 high with target 0.75, a field resting at 300 needs 750 - 300, so the
        // panel goes 450 above its base.
        var goal = originalPosition.Value with { Y = originalPosition.Value.Y + (targetHeight - fieldHeight) };
        Node.WorldMoveTo(goal, 0.25f, Ease.OutCubic);
    }

    public void OnEndEdit(InputField field)
    {
        if (delayedCallEndEdit is { Done: false } || !hasBeenOffsetted)
            return;
        // The short wait gives the next field's OnSelect time to cancel the return; real time
        // keeps it independent of game time.
        delayedCallEndEdit = DelayedCall(0.1, () =>
        {
            if (originalLocalPosition is { } local)
                Node.LocalMoveTo(Node.LocalPosition with { Y = local.Y }, 0.125f, Ease.OutCubic);
            delayedCallEndEdit = null;
            hasBeenOffsetted = false;
        }, realTime: true);
    }

    /// <summary>Whether the field's centre lies strictly inside the band the keyboard never covers.</summary>
    public bool IsInValidPartOfTheScreen(InputField field)
    {
        var y = GetFieldViewportCenter(field).Y;
        return y > VIEWPORT_BOTTOM_LIMIT && y < VIEWPORT_TOP_LIMIT;
    }

    public Vector3 GetFieldWorldCenter(InputField field)
    {
        var r = field.Node.Rect;
        // Averaging the four transformed corners gives the centre even if the node is scaled or
        // rotated.
        cornersBuffer[0] = new Vector3(field.Node.LocalToRoot(new Vector2(r.X, r.Y)), 0);
        cornersBuffer[1] = new Vector3(field.Node.LocalToRoot(new Vector2(r.X, r.Y + r.Height)), 0);
        cornersBuffer[2] = new Vector3(field.Node.LocalToRoot(new Vector2(r.X + r.Width, r.Y + r.Height)), 0);
        cornersBuffer[3] = new Vector3(field.Node.LocalToRoot(new Vector2(r.X + r.Width, r.Y)), 0);
        return (cornersBuffer[0] + cornersBuffer[1] + cornersBuffer[2] + cornersBuffer[3]) / 4;
    }

    public Vector3 GetFieldViewportCenter(InputField field)
    {
        var c = GetFieldWorldCenter(field);
        var size = App.Screen.CanvasSize;
        return new Vector3(c.X / size.X, c.Y / size.Y, c.Z);
    }

    /// <summary>
    /// Otherwise the delayed call could still move a destroyed node.
    /// </summary>
    protected override void OnDestroy() => StopRoutine(delayedCallEndEdit);
}
