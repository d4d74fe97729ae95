using System.Numerics;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The two kinds of step the games' tutorials are made of.</summary>
public static class OnboardingSteps
{
    /// <summary>A step that points at a part of the game and lets the player use it; the game moves on from it.</summary>
    public static OnboardingFocusEntry Pointing(string name, string text, FocusedElementType focus, TextAnchor arrow, Vector2 textPlace, float textWidth) => new()
    {
        name = name,
        text = text,
        focusedElementType = focus,
        additionalMargin = 14,
        arrowPlacement = arrow,
        focusAreaBlocksRaycast = false,
        buttonIsVisible = false,
        textAlignment = HAlign.Center,
        textAnchoredPosition = textPlace,
        textWidth = textWidth,
    };

    /// <summary>A step that only tells what the game is doing; the game moves on from it.</summary>
    public static OnboardingFocusEntry Telling(string name, string text, Vector2 textPlace, float textWidth, bool keepText = false) => new()
    {
        name = name,
        text = text,
        hideArrow = true,
        hideFocusOverlay = true,
        buttonIsVisible = false,
        dontTransitionTextOnShow = keepText,
        textAnchoredPosition = textPlace,
        textWidth = textWidth,
    };
}
