/*
 * Moves the table's viewpoint as the round changes phase. TryChangePhase records the new phase,
 * stops any running move, draws one of the phase's anchors and passes it to MoveTo, which either
 * sets Pose at once or plays a sequence of pose tweens. Both ways end by raising the arrival
 * event, after the drift when there is one. Anchors must be added before their phase is requested,
 * and only one sequence is held at a time.
 */
using Lantern;
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The table camera: one viewpoint per phase of the round, cut to or flown to, with an optional drift after arriving.
/// A finished move raises <see cref="OnCameraReachedNewPosition"/>, which the round uses to go on. The field of view
/// follows the screen's shape, from 4:3 (narrow) to 16:9 (wide).
/// </summary>
public sealed class RouletteCamera : Component
{
    public const float WIDESCREEN_RATIO = 16f / 9f;
    public const float NARROWSCREEN_RATIO = 4f / 3f;

    private static readonly PerRun<RouletteCamera?> s_instance = new();

    public float defaultWideScreenFOV = 46.6f;
    public float defaultNarrowScreenFOV = 56f;

    private Sequence? cameraMovement;

    public event Action? OnCameraReachedNewPosition;

    public static RouletteCamera? Instance => s_instance.Value;

    public Dictionary<RouletteCameraPhase, List<RouletteCameraAnchor>> CameraPositionDict { get; } = [];

    /// <summary>
    /// Starts at the betting view, so a first request for that phase returns at once without moving
    /// the camera.
    /// </summary>
    public RouletteCameraPhase CurrentPhase { get; private set; } = RouletteCameraPhase.BetPhase;

    public CameraPose Pose { get; set; }

    public float screenRatioForFOV { get; private set; }

    public void AddAnchor(RouletteCameraAnchor anchor)
    {
        if (!CameraPositionDict.TryGetValue(anchor.Phase, out var list)) CameraPositionDict[anchor.Phase] = list = [];
        list.Add(anchor);
    }

    protected override void Awake() => s_instance.Value = this;

    protected override void Start() => FitToScreen(App.Screen.PixelWidth, App.Screen.PixelHeight);

    protected override void OnDestroy()
    {
        KillAnimations();
        // Cleared only while it still points here, so destroying an old camera does not unregister
        // a newer one.
        if (s_instance.Value == this) s_instance.Value = null;
    }

    public void FitToScreen(float width, float height)
    {
        // Maps 4:3 to 0 and 16:9 to 1, clamped outside. A 1600 by 1000 screen has ratio 1.6, which
        // gives 0.6 and a field of view of 56 - 9.4 × 0.6 = 50.36. The floor of 1 on the height
        // prevents a division by zero.
        screenRatioForFOV = Math.Clamp((width / Math.Max(1, height) - NARROWSCREEN_RATIO) / (WIDESCREEN_RATIO - NARROWSCREEN_RATIO), 0, 1);
        Pose = Pose with { Fov = defaultNarrowScreenFOV + (defaultWideScreenFOV - defaultNarrowScreenFOV) * screenRatioForFOV };
    }

    /// <summary>Shows the table from the phase's viewpoint; asking for the current phase does nothing.</summary>
    public void TryChangePhase(RouletteCameraPhase newPhase)
    {
        if (newPhase == CurrentPhase) return;
        // Kept before it is overwritten, because the anchor may have a special duration for the
        // phase being left.
        var from = CurrentPhase;
        CurrentPhase = newPhase;
        KillAnimations();
        // A phase without anchors still becomes the current one, but the pose stays where it is.
        if (!CameraPositionDict.TryGetValue(newPhase, out var anchors) || anchors.Count == 0) return;
        var anchor = anchors[App.Random.Next(0, anchors.Count)];
        MoveTo(anchor, newPhase.NeedsCut() ? RouletteCameraTransitionMode.InstantToStartThenAnimated : RouletteCameraTransitionMode.FullyAnimated, from);
    }

    public void KillAnimations()
    {
        cameraMovement?.Kill();
        cameraMovement = null;
    }

    private void MoveTo(RouletteCameraAnchor anchor, RouletteCameraTransitionMode mode, RouletteCameraPhase from)
    {
        var duration = anchor.GetTransitionTimeFromPhase(from);
        var target = new CameraPose(anchor.Position, anchor.Euler, anchor.Fov(screenRatioForFOV));
        switch (mode)
        {
            case RouletteCameraTransitionMode.FullyAnimated:
                {
                    var sequence = NewSequence().At(0, PoseTween(target, duration));
                    // The drift starts when the flight ends and keeps the arrival field of view;
                    // only the position and the angles change.
                    if (anchor.microMovementTarget is { } drift)
                        sequence.At(duration, PoseTween(target with { Position = drift.Position, Euler = drift.Euler }, anchor.microMovementDuration));
                    Play(sequence);
                    break;
                }
            case RouletteCameraTransitionMode.InstantToStartThenAnimated:
                // The cut happens immediately. With no drift to play, the arrival event is raised
                // before TryChangePhase returns, so handlers must be ready by then.
                Pose = target;
                if (anchor.microMovementTarget is { } cutDrift)
                    Play(NewSequence().At(0, PoseTween(target with { Position = cutDrift.Position, Euler = cutDrift.Euler }, anchor.microMovementDuration)));
                else
                    OnCameraReachedNewPosition?.Invoke();
                break;
            default:
                Pose = anchor.microMovementTarget is { } end ? target with { Position = end.Position, Euler = end.Euler } : target;
                OnCameraReachedNewPosition?.Invoke();
                break;
        }
    }

    private Sequence NewSequence() => new Sequence().SetOwner(this);

    private void Play(Sequence sequence)
    {
        cameraMovement = sequence;
        sequence.OnComplete(() =>
        {
            // Cleared before the event, since a handler may start another move; clearing
            // afterwards would drop the reference to that new sequence and leave it impossible to
            // kill.
            cameraMovement = null;
            OnCameraReachedNewPosition?.Invoke();
        });
        App.Tweens.Play(sequence);
    }

    private Tween PoseTween(CameraPose target, float duration)
    {
        CameraPose start = default;
        var progress = 0f;
        // Animates a 0 to 1 progress and blends the pose from it. The floor on the duration keeps
        // a zero transition time strictly positive.
        return Tweens.To(() => progress, t =>
            {
                progress = t;
                Pose = CameraPose.Lerp(start, target, t);
            }, 1f, Math.Max(0.0001f, duration))
            .OnStart(() =>
            {
                // Read when the tween starts, not when it is built: a drift is created before the
                // flight to it has run, and would otherwise begin from the departure pose.
                start = Pose;
                progress = 0;
            });
    }
}
