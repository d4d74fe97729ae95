using Lantern;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>Plays the ball's knocks during its flight: one of three samples for the wooden bowl, one of three for the metal frets.</summary>
public sealed class RouletteBallSoundDispatcher
{
    public readonly List<CorvantheSoundsEnum> woodSFX =
    [
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderWood1,
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderWood2,
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderWood3,
    ];

    public readonly List<CorvantheSoundsEnum> metalSFX =
    [
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderMetal1,
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderMetal2,
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderMetal3,
    ];

    public void PlayBallOnWoodSound() => PlayOneOf(woodSFX);

    public void PlayBallOnMetalSound() => PlayOneOf(metalSFX);

    private static void PlayOneOf(List<CorvantheSoundsEnum> sounds) =>
        RouletteController.Instance?.Host.PlaySound(sounds[App.Current.Random.Next(0, sounds.Count)]);
}
