/*
 * Reads the announcements from the content file once and checks them while loading, so a bad entry
 * stops the load with an error at its node. Periods are kept as day offsets, not dates;
 * AnnouncementRoutes turns them into dates on each request.
 */
using Corvanthe.Server.Content;

namespace Corvanthe.Server.Announcements;

/// <summary>A diffusion period in days from today; a null end never ends.</summary>
public sealed record Diffusion(int StartDays, int? EndDays);

public sealed record Announcement(
    int Id, string Title, string Summary, string Description, string Mentions, string Picture, IReadOnlyList<Diffusion> Diffusions);

/// <summary>The announcements of announcements.json. Their dates count from the day they are served, so they never expire.</summary>
public sealed class AnnouncementCatalog
{
    public const string File = "announcements.json";

    private AnnouncementCatalog(IReadOnlyList<Announcement> items) => Items = items;

    public IReadOnlyList<Announcement> Items { get; }

    public static AnnouncementCatalog Load(ContentSource source)
    {
        var items = new List<Announcement>();
        foreach (var node in source.ReadJson(File)["items"].Items())
        {
            var id = node["id"].Int(1);
            // Compares with the entries already accepted, so the error points at the second use of
            // an id.
            if (items.Any(a => a.Id == id)) throw node["id"].Error($"id {id} is used twice");
            var picture = node["picture"].Text();
            // Only checks that the picture exists; its bytes are dropped here and read again when
            // the picture is requested.
            if (source.TryReadBytes("announcements/" + picture) is null)
                throw node["picture"].Error($"no content file \"announcements/{picture}\"");
            var diffusions = node["diffusions"].Items(minCount: 1).Select(d =>
            {
                var start = d["startDays"].Int(-3650, 3650);
                var end = d["endDays"].OptionalInt(-3650, 3650);
                // A null end compares as false and passes, which keeps open-ended periods valid.
                // Equal offsets pass too: start 5 and end 5 is a period of one day.
                if (end < start) throw d["endDays"].Error("must not come before startDays");
                return new Diffusion(start, end);
            }).ToList();
            items.Add(new Announcement(id, node["title"].Text(), node["summary"].Text(), node["description"].Text(),
                node["mentions"].Text(allowEmpty: true), picture, diffusions));
        }
        return new AnnouncementCatalog(items);
    }
}
