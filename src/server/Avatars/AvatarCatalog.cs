using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Corvanthe.Server.Content;

namespace Corvanthe.Server.Avatars;

/// <summary>One avatar as served: its picture and the version tag the game caches it under.</summary>
public sealed record Avatar(int Id, string Svg, string ETag);

/// <summary>The avatars of avatars.json, each the game's own drawing or painted from its recipe, once at start.</summary>
public sealed partial class AvatarCatalog
{
    public const string File = "avatars.json";

    private AvatarCatalog(IReadOnlyList<Avatar> avatars) => All = avatars;

    public IReadOnlyList<Avatar> All { get; }

    public Avatar? Find(int id) => All.FirstOrDefault(a => a.Id == id);

    /// <summary>Picture address of an avatar, as the configuration names it.</summary>
    public static string Url(string baseUrl, int id) => $"{baseUrl}/avatars/{id}.svg";

    public static AvatarCatalog Load(ContentSource source)
    {
        var avatars = new List<Avatar>();
        foreach (var node in source.ReadJson(File)["avatars"].Items(minCount: 1))
        {
            var id = node["id"].Int(1, 10_000);
            if (id != avatars.Count + 1) throw node["id"].Error($"ids must run 1, 2, 3 ... without gaps; expected {avatars.Count + 1}");
            var look = new AvatarLook(
                Colour(node["skin"]), Colour(node["hair"]), OneOf(node["hairStyle"], AvatarLook.HairStyles),
                Colour(node["outfit"]), Colour(node["background"]["inner"]), Colour(node["background"]["outer"]),
                OneOf(node["accessory"], AvatarLook.Accessories));
            // The game's own drawing of the avatar when the content has it; otherwise one painted from the recipe.
            var drawn = source.TryReadBytes($"avatars/avatar_{id:00}.svg");
            var svg = drawn is not null ? Encoding.UTF8.GetString(drawn) : AvatarPainter.Paint(look);
            var tag = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(svg)))[..16];
            avatars.Add(new Avatar(id, svg, tag));
        }
        return new AvatarCatalog(avatars);
    }

    private static string Colour(ContentNode node)
    {
        var text = node.Text();
        return HexColour().IsMatch(text) ? text : throw node.Error($"\"{text}\" is not a colour such as #A3122F");
    }

    private static string OneOf(ContentNode node, IReadOnlySet<string> allowed)
    {
        var text = node.Text();
        return allowed.Contains(text) ? text : throw node.Error($"\"{text}\" is not one of {string.Join(", ", allowed)}");
    }

    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex HexColour();
}
