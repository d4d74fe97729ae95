using System.Numerics;
using Lantern.Rendering;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The announcements kept for the lobby's banner.</summary>
public struct SelfMarketingData
{
    public Entry[] entries;

    /// <summary>When an announcement is shown: later starts first, then, for one start, later ends first.</summary>
    public struct Diffusion
    {
        public DateTime startDate;
        public DateTime endDate;

        public static int Compare(Diffusion a, Diffusion b)
        {
            var byStart = b.startDate.CompareTo(a.startDate);
            return byStart != 0 ? byStart : b.endDate.CompareTo(a.endDate);
        }
    }

    /// <summary>One announcement, with the diffusion period chosen for it.</summary>
    public struct Entry
    {
        public int id;
        public string title;
        public string summary;
        public string description;
        public string legalNotice;
        public string imageURL;
        public Picture? imageTexture;
        public Vector2 normalizedHotspot;
        public Diffusion diffusion;

        public static int Compare(Entry a, Entry b) => Diffusion.Compare(a.diffusion, b.diffusion);
    }
}
