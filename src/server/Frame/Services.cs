/*
 * Lists the services that make up the server, each as a Service record that joins a Map method
 * with, where it has them, the SQL for its tables and a loader for its content. A loader reads
 * through content.Source and adds a typed result to the catalog; Map can then fetch it by that
 * type, as DailyBonusRoutes.Map does with DailyBonusContent. Content therefore has to be loaded
 * before the routes that use it are mapped. The entry for players stands first, ahead of services
 * whose tables refer to players(id), such as daily_bonus_claims.
 */
using Corvanthe.Server.Analytics;
using Corvanthe.Server.Announcements;
using Corvanthe.Server.Avatars;
using Corvanthe.Server.Blackjack;
using Corvanthe.Server.Checkin;
using Corvanthe.Server.CoinShop;
using Corvanthe.Server.Config;
using Corvanthe.Server.HourlyBonus;
using Corvanthe.Server.MicroGames;
using Corvanthe.Server.LuckyPot;
using Corvanthe.Server.Connectivity;
using Corvanthe.Server.DailyBonus;
using Corvanthe.Server.NetworkLog;
using Corvanthe.Server.Offline;
using Corvanthe.Server.Players;
using Corvanthe.Server.Profile;
using Corvanthe.Server.Roulette;
using Corvanthe.Server.Shop;
using Corvanthe.Server.Slots;
using Corvanthe.Server.Sponsorship;
using Corvanthe.Server.Support;
using Corvanthe.Server.Tessalink;
using Corvanthe.Server.Time;
using Corvanthe.Server.Wheel;

namespace Corvanthe.Server.Frame;

/// <summary>Every service of the server, in start order. A new service adds one line here.</summary>
public static class Services
{
    /// <summary>
    /// Building this list loads no content and maps no route: the Map methods and loaders are held
    /// as delegates for the caller to run. An entry such as "hourly-bonus" that gives only a Map
    /// takes the defaults of Service, so LoadContent may be null and whoever runs it must allow for
    /// that.
    /// </summary>
    public static readonly IReadOnlyList<Service> All =
    [
        new("players", (_, _) => { }, PlayerTables.Schema, content =>
        {
            // The Map of this entry does nothing, so the service is here for its schema and these
            // three results. They load in turn, and one that throws keeps the later ones from
            // being added.
            content.Add(LevelTable.Load(content.Source));
            content.Add(GameSettings.Load(content.Source));
            content.Add(AvatarCatalog.Load(content.Source));
        }),
        new("time", TimeRoutes.Map),
        new("config", ConfigRoutes.Map),
        new("avatars", AvatarRoutes.Map),
        new("profile", ProfileRoutes.Map),
        new("accounts", AccountRoutes.Map, PasswordReset.Schema),
        new("account-pages", AccountPages.Map),
        new("offline", OfflineModeRoutes.Map),
        new("connectivity", PingRoutes.Map),
        new("network-log", NetworkLogRoutes.Map, NetworkLogTables.Schema),
        new("analytics", AnalyticsRoutes.Map, AnalyticsTables.Schema),
        new("announcements", AnnouncementRoutes.Map, AnnouncementTables.Schema,
            content => content.Add(AnnouncementCatalog.Load(content.Source))),
        new("wheel", WheelRoutes.Map, WheelTables.Schema, content => content.Add(WheelContent.Load(content.Source))),
        new("roulette", RouletteRoutes.Map, RouletteTables.Schema, content => content.Add(RouletteContent.Load(content.Source))),
        new("blackjack", BlackjackRoutes.Map, BlackjackTables.Schema, content => content.Add(BlackjackContent.Load(content.Source))),
        new("slots", SlotsRoutes.Map, SlotsTables.Schema, content => content.Add(SlotMachineCatalog.Load(content.Source))),

        new("sponsorship", SponsorshipRoutes.Map, SponsorshipTables.Schema, content => content.Add(SponsorshipContent.Load(content.Source))),
        new("tessalink", TessalinkRoutes.Map, TessalinkTables.Schema, content => content.Add(TessalinkCards.Load(content.Source))),
        new("support", SupportRoutes.Map, SupportTables.Schema),

        new("hourly-bonus", HourlyBonusRoutes.Map),

        new("daily-bonus", DailyBonusRoutes.Map, DailyBonusTables.Schema, content => content.Add(DailyBonusContent.Load(content.Source))),

        new("micro-games", MicroGameRoutes.Map, MicroGameTables.Schema),

        new("checkin", CheckinRoutes.Map, CheckinTables.Schema, content => content.Add(CheckinContent.Load(content.Source))),

        new("lucky-pot", LuckyPotRoutes.Map, LuckyPotTables.Schema, content => content.Add(LuckyPotContent.Load(content.Source))),

        new("shop", ShopRoutes.Map, ShopTables.Schema, content => content.Add(ShopCatalogue.Load(content.Source))),
        new("coin-shop", CoinShopRoutes.Map, CoinShopTables.Schema, content => content.Add(CoinOffers.Load(content.Source))),
    ];
}
