/*
 * Answers picture requests from the avatars the catalog prepared at load, so a request only looks
 * one up and paints nothing.
 */
using Corvanthe.Server.Frame;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Corvanthe.Server.Avatars;

/// <summary>Serves the avatar pictures that the game configuration names.</summary>
public static class AvatarRoutes
{
    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var avatars = context.Content.Get<AvatarCatalog>();
        routes.Site.MapGet("/avatars/{file}", (string file, HttpContext http) =>
        {
            // "3.svg" is looked up as id 3. A wrong ending, a name that is not a number or an
            // unknown id all end in null and a 404.
            var avatar = file.EndsWith(".svg", StringComparison.Ordinal) && int.TryParse(file.AsSpan(0, file.Length - 4), out var id)
                ? avatars.Find(id)
                : null;
            if (avatar is null) return Results.NotFound();
            // The quotes are part of the header's syntax; the catalog keeps the tag without them.
            http.Response.Headers.ETag = $"\"{avatar.ETag}\"";
            return Results.Text(avatar.Svg, "image/svg+xml; charset=utf-8");
        });
    }
}
