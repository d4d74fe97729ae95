/*
 * Takes a player's support request, validates it, stores it and acknowledges it by mail when an
 * address was kept. The checks throw before the insert runs, so a refused request leaves no row.
 * Text fields mostly pass through Optional, which trims and limits them, and Required adds a
 * refusal when nothing is left.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Profile;

namespace Corvanthe.Server.Support;

/// <summary>A player's request to customer support, checked as the game's form checks it, then recorded.</summary>
public static partial class SupportRoutes
{
    public static void Map(ServerRoutes routes, ServerContext context)
    {
        routes.Game.Post("CustomerSupport.contact", Access.Player, call =>
        {
            // Compared exactly, without trimming or ignoring case; a missing type is refused like
            // an unknown one.
            var subject = call.Text("subject_type") is "bug" or "evolution" ? call.Text("subject_type")! : throw Refusal.BadInput();
            var title = Required(call, "title", 120);
            var description = Required(call, "description", 4000);
            // With 0, the contact fields are not read at all, and both columns are stored as NULL
            // even if the request carries them.
            var recontact = call.RequiredInt("beRecontacted", 0, 1) == 1;
            string? email = null, phone = null;
            if (recontact)
            {
                // As the game's form: one valid way to answer is enough, and a wrong second one is left out.
                var typedEmail = Optional(call, "email", 254);
                // Only a badly formed value is left out: Optional refuses one over its limit, so a
                // phone of 21 characters ends the request even beside a valid e-mail.
                var typedPhone = Optional(call, "phone", 20);
                email = typedEmail is not null && AccountRules.IsEmail(typedEmail) ? AccountRules.Email(typedEmail) : null;
                phone = typedPhone is not null && PhonePattern().IsMatch(typedPhone) ? typedPhone : null;
                // When both are typed and both are wrong, the message speaks of the e-mail.
                if (email is null && phone is null)
                    throw new Refusal(ErrorCodes.InvalidPayload,
                        typedEmail is not null ? "Veuillez saisir une adresse e-mail valide."
                        : typedPhone is not null ? "Veuillez saisir un numéro de téléphone valide."
                        : "Indiquez une adresse e-mail ou un numéro de téléphone pour être recontacté.");
            }
            var userData = call.Text("userData") ?? "";
            // Length is tested first, so an oversized text is never parsed. The text is stored as
            // received.
            if (userData.Length > 16_000 || !IsJsonObject(userData)) throw Refusal.BadInput();
            // The Optional calls among the arguments run before the statement, so an overlong
            // device field still refuses the request with nothing inserted.
            call.Db.Execute(
                """
                INSERT INTO support_requests (player_id, subject_type, title, description, be_recontacted, email, phone, user_data,
                                              app_version, os, device_model, language, received_at)
                VALUES ($p, $s, $t, $d, $r, $e, $ph, $u, $v, $os, $m, $l, $now)
                """,
                ("$p", call.Player.Id), ("$s", subject), ("$t", title), ("$d", description), ("$r", recontact ? 1 : 0),
                ("$e", email), ("$ph", phone), ("$u", userData), ("$v", Optional(call, "app_version", 40) ?? ""),
                ("$os", Optional(call, "os", 200) ?? ""), ("$m", Optional(call, "deviceModel", 200) ?? ""),
                ("$l", Optional(call, "language", 60) ?? ""), ("$now", Reply.Date(call.Now)));
            // The support desk acknowledges a request it can answer by mail.
            if (email is not null)
                call.Context.Outbox.Write(email, "Votre demande au support Corvanthe",
                    $"""
                    Bonjour,

                    Nous avons bien reçu votre demande « {title} » et nous vous répondrons dès que possible{(phone is null ? "" : ", par e-mail ou au " + phone)}.

                    L'équipe Corvanthe Casinos
                    """, call.Now);
            return null;
        });
    }

    /// <summary>
    /// One message serves both title and description; a text that is too long keeps Optional's own
    /// refusal.
    /// </summary>
    private static string Required(Call call, string name, int maxLength) =>
        Optional(call, name, maxLength) ?? throw new Refusal(ErrorCodes.InvalidPayload, "Veuillez remplir le titre et la description de votre demande.");

    /// <summary>The trimmed field, null when absent or blank; a field that is too long is refused.</summary>
    private static string? Optional(Call call, string name, int maxLength)
    {
        // Trimming comes before the length test, so a title of 120 characters with a space on
        // either side still passes.
        var text = call.Text(name)?.Trim();
        if (string.IsNullOrEmpty(text)) return null;
        if (text.Length > maxLength) throw Refusal.BadInput("Votre demande est trop longue.");
        return text;
    }

    private static bool IsJsonObject(string text)
    {
        // Malformed text makes Parse throw, which becomes false here so that the caller answers
        // with a refusal; valid JSON of another kind, such as [1], is false as well.
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Digits with an optional leading plus: +33612 passes, +33 612 does not because of the space.
    /// The caller's limit of 20 characters counts the plus, leaving 19 digits after it.
    /// </summary>
    [GeneratedRegex(@"^\+?[0-9]{1,20}$")]
    private static partial Regex PhonePattern();
}
