/*
 * Publishes the settings the game reads and the pages they link to. Map fetches the content
 * objects once and the handlers capture them, so requests only reshape data already loaded. Both
 * configuration routes share one minVersion object, while the maintenance flag is read on each
 * call. The page route serves the address that tosURL is built from.
 */
using Corvanthe.Server.Avatars;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Corvanthe.Server.Config;

/// <summary>The game configuration (levels, avatars, bonuses, reminders, minimum version) and the maintenance status.</summary>
public static class ConfigRoutes
{
    /// <summary>
    /// Joined directly between the base URL and a file name, and also used as the route prefix, so
    /// it needs both slashes and the two uses must stay in step.
    /// </summary>
    public const string PagesPath = "/pages/";

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var settings = context.Content.Get<GameSettings>();
        var levels = context.Content.Get<LevelTable>();
        var avatars = context.Content.Get<AvatarCatalog>();
        var minVersion = new { android = settings.MinVersionAndroid, iOS = settings.MinVersionIos };

        routes.Game.Get("GameConfig.getConfig", Access.Open, call => new
        {
            ads = new { providerKeys = new { android = "", iOS = "" }, rewards = settings.AdRewards },
            avatars = avatars.All.Select(a => new { id = a.Id, url = AvatarCatalog.Url(call.BaseUrl, a.Id), eTag = a.ETag }),
            tosURL = call.BaseUrl + PagesPath + settings.TermsPage,
            minVersion,
            hourlyBonus = new { regenTimeSpanMinutes = settings.HourlyBonusMinutes, rewards = settings.HourlyBonusRewards },
            levels = levels.Steps.Select(s => new { xp = s.Xp, xpPerCoin = s.XpPerCoin, unlocks = s.Unlocks, gifts = s.Gifts }),
            localNotifications = settings.LocalNotifications.Select(n => new
            {
                auto = n.Auto,
                key = n.Key,
                bodyTexts = n.BodyTexts,
                timeSpanDays = n.TimeSpanDays,
            }),
        });

        // The flag is read inside the handler, so a change to it shows on the next request;
        // reading it in Map would freeze its value.
        routes.Game.Get("GameConfig.getMaintenanceStatus", Access.Open, call => new
        {
            maintenance = call.Context.Maintenance,
            minVersion,
        });

        // The terms of use and other plain pages the configuration links to.
        routes.Site.MapGet(PagesPath + "{file}", (string file) =>
        {
            // The suffix test is case-sensitive: "terms.html" is looked up under pages/, while
            // "terms.HTML" gets the same 404 as a missing page.
            var bytes = file.EndsWith(".html", StringComparison.Ordinal) ? context.Content.Source.TryReadBytes("pages/" + file) : null;
            return bytes is null ? Results.NotFound() : Results.Bytes(bytes, "text/html; charset=utf-8");
        });
    }
}
