namespace Brisquel.RaRudozaded.UI;

/// <summary>The names under which the themes store their records; a key is the member's name exactly.</summary>
public enum QVLUIParametersType
{
    Popup = 0,
    PopupWithTitle = 1,
    PopupSpecial = 2,
    PopupSpecialWithTitle = 3,
    Text = 4,
    TitleText = 5,
    HeaderText = 6,
    TopBarCurrencyText = 7,
    TopBarExperienceText = 8,
    PrimaryButton = 9,
    SecondaryButton = 10,
    SpecialButton = 11,
    CloseButton = 12,
    TopBarPlusButton = 13,
    RoundButton = 14,
    RoundPrimaryButton = 15,
    RoundSpecialButton = 16,
    InputField = 17,
}

public static class QVLUIParametersTypeExtensions
{
    /// <summary>The member of that exact name; any other name is an argument error.</summary>
    public static QVLUIParametersType FromString(string name) =>
        Array.IndexOf(Enum.GetNames<QVLUIParametersType>(), name) >= 0
            ? Enum.Parse<QVLUIParametersType>(name)
            : throw new ArgumentException($"{name} is not a theme key.", nameof(name));
}
