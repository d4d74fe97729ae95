/*
 * Start fits the canvas once and subscribes to orientation changes, each of which fits it again
 * until OnDestroy unsubscribes. The longer ConformsToSafeArea receives the computed areas and
 * passes them, with this canvas's two containers, to the shared helper.
 */
using Lantern.Scenes;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.View;

/// <summary>A canvas that keeps a part of itself inside the device's safe area, refitting it when the device turns.</summary>
public sealed class CanvasMainCamera : Component, ISafeAreaConformable
{
    public SafeAreaConformation safeAreaConformation = SafeAreaConformation.ConformsBothAxis;
    public Node? safeAreaReferenceContainer;
    public Node? safeAreaConformationContainer;

    public SafeAreaConformation SafeAreaConformation => safeAreaConformation;

    protected override void Start()
    {
        DeviceOrientationManager.OrientationChanged += OnOrientationChanged;
        this.ConformsToSafeArea();
    }

    /// <summary>
    /// The argument is ignored, since the fit is worked out afresh for any orientation.
    /// </summary>
    private void OnOrientationChanged(int _) => this.ConformsToSafeArea();

    public void ConformsToSafeArea(Lantern.RectF safeArea, Lantern.RectF normalizedSafeArea, bool conformsHorizontally, bool conformsVertically) =>
        ISafeAreaConformableExtensions.ConformsRectToSafeArea(safeAreaConformationContainer, safeAreaReferenceContainer, safeArea, normalizedSafeArea, conformsHorizontally, conformsVertically);

    /// <summary>
    /// The event is static: without this it would keep the destroyed component alive and go on
    /// calling it.
    /// </summary>
    protected override void OnDestroy() => DeviceOrientationManager.OrientationChanged -= OnOrientationChanged;
}
