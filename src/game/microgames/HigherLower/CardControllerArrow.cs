/*
 * Turns pointer events into a single click on a guess arrow and later shows the verdict. A press
 * must start and end on the arrow to raise Clicked; CardController answers by calling DeActivate,
 * then SetStatus when the result is in.
 */
using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.MicroGames.HigherLower;

/// <summary>One guess arrow of a cell: it grows under the finger, clicks once, then shows whether it was right.</summary>
public sealed class CardControllerArrow : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public enum Status { Neutral = 0, Right = 1, Wrong = 2 }

    public event Action? Clicked;

    public Image image = null!;
    public Vector3 originalScale = Vector3.One;
    public bool isActive = true;
    private bool pressed;

    public static readonly SKColor RightColor = new(0x5C, 0xFF, 0xB0);
    public static readonly SKColor WrongColor = new(0xFF, 0x5C, 0x74);

    public void OnPointerDown(PointerEventData e)
    {
        if (!isActive) return;
        pressed = true;
        Node.LocalScale = originalScale * 1.25f;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!isActive || !pressed) return;
        pressed = false;
        // The size is restored before Clicked, since the listener switches the arrow off and later
        // presses and releases then return early.
        Node.LocalScale = originalScale;
        MicroGameSounds.Play(CorvantheSoundsEnum.Sound_Click);
        Clicked?.Invoke();
    }

    /// <summary>
    /// Sliding off cancels the press. It works on an inactive arrow too, so the arrow cannot stay
    /// enlarged.
    /// </summary>
    public void OnPointerExit(PointerEventData e)
    {
        pressed = false;
        Node.LocalScale = originalScale;
    }

    /// <summary>
    /// Stops input but leaves the arrow on screen, where SetStatus will colour it.
    /// </summary>
    public void DeActivate() => isActive = false;

    /// <summary>Right lights it green and bounces it, wrong turns it red and shakes it.</summary>
    public void SetStatus(Status status)
    {
        if (status == Status.Neutral) return;
        image.Color = status == Status.Right ? RightColor : WrongColor;
        if (status == Status.Right) Tweening.Timeline(this).At(0, Node.PunchScale(0.35f, 0.5f));
        else Tweening.Timeline(this).At(0, Node.ShakePosition(0.5f, 12));
    }

    protected override void OnDestroy() => this.KillTweens();
}
