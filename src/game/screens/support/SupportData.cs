/*
 * Carries the support form's values between its two screens.
 */
namespace Brisquel.RaRudozaded.Screens;

/// <summary>The support form, carried between its two steps.</summary>
public record struct SupportData
{
    public const string Parameter = "supportData";

    public int subjectType;
    public string title;
    public string description;
    public bool beRecontacted;
    public string email;
    public string phoneNumber;

    /// <summary>
    /// Differs from a default value: strings are empty instead of null, and being contacted again
    /// is on.
    /// </summary>
    public void Reset()
    {
        subjectType = 0;
        title = "";
        description = "";
        beRecontacted = true;
        email = "";
        phoneNumber = "";
    }
}
