namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The addresses that share a text on the desktop: a mail or a message to write, or a network's share page in the
/// browser. Every value is escaped, so a text can never add a field of its own.
/// </summary>
public static class ShareLinks
{
    public static Uri Mail(string subject, string body) =>
        new("mailto:?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body));

    public static Uri Message(string body) => new("sms:?&body=" + Uri.EscapeDataString(body));

    public static Uri BookPage(string link) => new("https://www.facebook.com/sharer/sharer.php?u=" + Uri.EscapeDataString(link));

    public static Uri BirdPage(string text) => new("https://twitter.com/intent/tweet?text=" + Uri.EscapeDataString(text));
}
