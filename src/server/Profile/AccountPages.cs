/*
 * Serves the HTML forms with which an account holder asks for a reset mail and then chooses a new
 * password. Map registers the handlers; those that take a form read it through FormOf and Field,
 * and do their database work inside WriteAsync. The reset token ties the steps together: it
 * arrives in the link's query, travels on in a hidden field of ResetForm, and is checked again
 * when the form is posted. Each handler replies through Answer, which tests for loopback and sets
 * the headers before the page is built.
 */
using System.Net;
using Corvanthe.Server.Frame;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Corvanthe.Server.Profile;

/// <summary>
/// The casino group's account pages, as a player's browser sees them: the account page that the game's
/// credentials button opens, where a reset mail is asked for, and the page of the reset mail's link, where a new
/// password is chosen. They answer only on loopback, echo nothing unescaped, and are never cached or framed.
/// </summary>
public static class AccountPages
{
    public const string AccountPath = "/account";
    public const string ForgottenPath = "/account/forgotten";

    /// <summary>
    /// Counted in characters after form decoding, and applied to the hidden token as well as to
    /// what the user types.
    /// </summary>
    private const int MaxFieldLength = 256;

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var site = routes.Site;

        site.MapGet(AccountPath, (HttpContext http) => Answer(http, () => AccountPage(null)));

        site.MapPost(ForgottenPath, async (HttpContext http) =>
        {
            // FormOf also gives null off loopback; Answer then replies 403 and this 400 is not
            // used.
            if (await FormOf(http) is not { } form)
                return Answer(http, () => AccountPage("Le formulaire est incomplet. Veuillez réessayer."), StatusCodes.Status400BadRequest);
            // Trimmed and lower-cased as the game's login route does before it compares with the
            // email column.
            var email = Field(form, "email").Trim().ToLowerInvariant();
            if (!AccountRules.IsEmail(email))
                return Answer(http, () => AccountPage("Veuillez saisir une adresse e-mail valide."), StatusCodes.Status400BadRequest);
            var now = context.Now;
            // Within this handler the name hides the outer route object; here it is the base
            // handed to the reset request.
            var site = PasswordReset.SiteBase(http);
            await context.Database.WriteAsync(tx => { PasswordReset.Request(tx, context, email, now, site); return 0; }, http.RequestAborted);
            // The page is the same whether or not an account was found, so it does not reveal
            // which addresses have one.
            return Answer(http, () => Page("E-mail envoyé",
                "<p>Si un compte Corvanthe utilise l'adresse <b>" + Encode(email) + "</b>, un e-mail contenant un lien pour choisir un nouveau mot de passe vient de lui être envoyé.</p>"
                + "<p>Le lien fonctionne une seule fois, pendant une heure.</p>"));
        });

        site.MapGet(PasswordReset.PagePath, async (HttpContext http) =>
        {
            var token = http.Request.Query["token"].ToString();
            // Loopback comes first so that a remote caller causes no database work. The token is
            // only looked up here: Complete is not called, so opening or reloading the link
            // changes no password.
            var valid = Loopback(http) && await context.Database.WriteAsync(tx => PasswordReset.Holder(tx, token, context.Now), http.RequestAborted) is not null;
            return Answer(http, () => valid ? ResetForm(token, null) : ExpiredPage(), valid ? StatusCodes.Status200OK : StatusCodes.Status410Gone);
        });

        site.MapPost(PasswordReset.PagePath, async (HttpContext http) =>
        {
            // Without a readable form there is no token to put back into ResetForm, so the expired
            // page is shown, with 400 instead of 410.
            if (await FormOf(http) is not { } form)
                return Answer(http, ExpiredPage, StatusCodes.Status400BadRequest);
            var token = Field(form, "token");
            var password = Field(form, "password");
            var confirmation = Field(form, "confirmation");
            // Worked out before the transaction but reported only once the token is accepted, so a
            // dead link gives the expired page even when the password is also wrong.
            var problem = PasswordReset.PasswordProblem(password, confirmation);
            // The link is checked and spent in one transaction: two tabs sending it at once change the password once.
            var outcome = await context.Database.WriteAsync(tx =>
            {
                if (PasswordReset.Holder(tx, token, context.Now) is not { } player)
                    return Outcome.Expired;
                // Returning before Complete leaves the password unchanged, and the form comes back
                // with the same token for another try.
                if (problem is not null)
                    return Outcome.Refused;
                PasswordReset.Complete(tx, player, password);
                return Outcome.Done;
            }, http.RequestAborted);
            return outcome switch
            {
                Outcome.Done => Answer(http, () => Page("Mot de passe modifié",
                    "<p>Votre nouveau mot de passe est enregistré.</p><p>Retournez dans le jeu et connectez-vous avec votre adresse e-mail et ce nouveau mot de passe.</p>")),
                Outcome.Refused => Answer(http, () => ResetForm(token, problem), StatusCodes.Status400BadRequest),
                _ => Answer(http, ExpiredPage, StatusCodes.Status410Gone),
            };
        });
    }

    private enum Outcome { Done, Refused, Expired }

    private static string AccountPage(string? error) => Page("Mon compte Corvanthe",
        Error(error)
        + "<p>Vous avez oublié votre mot de passe, ou vous souhaitez en changer ? Saisissez l'adresse e-mail de votre compte : "
        + "vous recevrez un e-mail avec un lien pour choisir un nouveau mot de passe.</p>"
        + "<form method=\"post\" action=\"" + ForgottenPath + "\">"
        + "<label for=\"email\">Adresse e-mail</label><input id=\"email\" name=\"email\" type=\"email\" maxlength=\"254\" required autocomplete=\"email\">"
        + "<button type=\"submit\">Recevoir le lien</button></form>"
        + "<p class=\"note\">Pour changer l'adresse e-mail de votre compte, écrivez au support depuis le jeu.</p>");

    /// <summary>
    /// The form's action has no query string, so the hidden field is what carries the token to the
    /// POST. The minlength and maxlength attributes act only in the browser; PasswordProblem
    /// decides on the server.
    /// </summary>
    private static string ResetForm(string token, string? error) => Page("Nouveau mot de passe",
        Error(error)
        + "<p>Choisissez le nouveau mot de passe de votre compte : au minimum 8 caractères, dont une majuscule et un chiffre, uniquement des lettres et des chiffres.</p>"
        + "<form method=\"post\" action=\"" + PasswordReset.PagePath + "\">"
        + "<input type=\"hidden\" name=\"token\" value=\"" + Encode(token) + "\">"
        + "<label for=\"password\">Nouveau mot de passe</label><input id=\"password\" name=\"password\" type=\"password\" minlength=\"8\" maxlength=\"64\" required autocomplete=\"new-password\">"
        + "<label for=\"confirmation\">Confirmation</label><input id=\"confirmation\" name=\"confirmation\" type=\"password\" minlength=\"8\" maxlength=\"64\" required autocomplete=\"new-password\">"
        + "<button type=\"submit\">Enregistrer</button></form>");

    private static string ExpiredPage() => Page("Lien expiré",
        "<p>Ce lien n'est plus valable : il a déjà servi, ou plus d'une heure s'est écoulée.</p>"
        + "<p>Dans le jeu, choisissez « Mot de passe oublié » pour recevoir un nouvel e-mail, ou demandez-le depuis <a href=\"" + AccountPath + "\">votre compte</a>.</p>");

    /// <summary>
    /// Encoding must come before the line breaks are replaced, or the br tags would be escaped too:
    /// "a&lt;b\nc" becomes "a&amp;lt;b&lt;br&gt;c".
    /// </summary>
    private static string Error(string? error) =>
        error is null ? "" : "<p class=\"error\">" + Encode(error).Replace("\n", "<br>", StringComparison.Ordinal) + "</p>";

    /// <summary>Text made safe for the page and its attributes; the page is UTF-8, so accents stay as they are.</summary>
    private static string Encode(string text)
    {
        var safe = new System.Text.StringBuilder(text.Length);
        // One pass over the input, so the ampersand of a replacement is not escaped again: "<"
        // gives "&lt;", not "&amp;lt;".
        foreach (var c in text)
            safe.Append(c switch
            {
                '&' => "&amp;",
                '<' => "&lt;",
                '>' => "&gt;",
                '"' => "&quot;",
                '\'' => "&#39;",
                _ => c.ToString(),
            });
        return safe.ToString();
    }

    /// <summary>
    /// The title is encoded here but the body is inserted as it stands, so callers must pass
    /// request text through Encode first.
    /// </summary>
    private static string Page(string title, string body) =>
        "<!DOCTYPE html><html lang=\"fr\"><head><meta charset=\"utf-8\"><meta name=\"viewport\" content=\"width=device-width, initial-scale=1\">"
        + "<title>" + Encode(title) + " – Corvanthe Casinos</title><style>"
        + "body{font-family:sans-serif;background:#0b3d2a;color:#222;margin:0;padding:40px 16px}"
        + "main{max-width:480px;margin:0 auto;background:#fffaf0;border-radius:12px;padding:24px 28px;box-shadow:0 4px 18px #0006}"
        + "h1{color:#0b3d2a;font-size:1.5em}label{display:block;margin-top:14px;font-weight:bold}"
        + "input{width:100%;box-sizing:border-box;padding:10px;margin-top:6px;font-size:1em;border:1px solid #999;border-radius:6px}"
        + "button{margin-top:20px;padding:12px 20px;font-size:1em;background:#c8102e;color:#fff;border:0;border-radius:6px;cursor:pointer}"
        + ".error{background:#fde2e2;color:#8a1020;padding:10px;border-radius:6px}.note{color:#555;font-size:.9em;margin-top:24px}"
        + "</style></head><body><main><h1>" + Encode(title) + "</h1>" + body + "</main></body></html>";

    /// <summary>A page of this server, with the headers that keep it from being cached, framed or sniffed, or a refusal off loopback.</summary>
    private static IResult Answer(HttpContext http, Func<string> page, int status = StatusCodes.Status200OK)
    {
        // The page comes as a function so that a refused request never builds it.
        if (!Loopback(http))
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        var headers = http.Response.Headers;
        headers.CacheControl = "no-store";
        // Scripts, images and outside stylesheets are blocked; only the inline style block of Page
        // and forms posting back to this server work. Adding any other kind of resource means
        // extending this policy.
        headers["Content-Security-Policy"] = "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; frame-ancestors 'none'; base-uri 'none'";
        headers["X-Content-Type-Options"] = "nosniff";
        headers["X-Frame-Options"] = "DENY";
        // The reset link carries its token: no other site may learn it from a referrer.
        headers["Referrer-Policy"] = "no-referrer";
        return Results.Content(page(), "text/html; charset=utf-8", statusCode: status);
    }

    private static bool Loopback(HttpContext http) => http.Connection.RemoteIpAddress is { } ip && IPAddress.IsLoopback(ip.IsIPv4MappedToIPv6 ? ip.MapToIPv4() : ip);

    private static async Task<IFormCollection?> FormOf(HttpContext http)
    {
        // The content type is tested first because ReadFormAsync throws InvalidOperationException
        // for a body that is not a form, which the catch below does not cover.
        if (!Loopback(http) || !http.Request.HasFormContentType)
            return null;
        try
        {
            return await http.Request.ReadFormAsync(http.RequestAborted);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or BadHttpRequestException)
        {
            // A malformed or broken-off body becomes null, which callers answer with 400; a
            // cancelled request is not caught and ends the handler.
            return null;
        }
    }

    private static string Field(IFormCollection form, string name)
    {
        var value = form[name].ToString();
        // An overlong value is dropped whole, not cut, so a shortened password or token is never
        // used: 256 characters pass, 257 give "". A missing field also gives "", so callers see
        // both as empty.
        return value.Length > MaxFieldLength ? "" : value;
    }
}
