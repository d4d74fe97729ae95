using System.Text;
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.Analytics;
using Lantern.Net;
using Lantern.Rendering;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The lobby's banner with the casino group's current announcement. The announcements service lies outside the
/// game: a service account gets a token, the token reads the list, and the announcement whose diffusion starts last
/// among those still running is shown, once its picture has arrived. The list is read again after an hour.
/// </summary>
public sealed partial class SelfMarketingScreen : AbstractScreen
{
    public const int FETCH_INVERVAL_MINUTES = 60;

    public SelfMarketingData data;
    public SelfMarketingData.Entry? selectedEntry;
    public bool productionActive = true;
    public bool developmentActive = true;
    public bool verbose;
    private DateTime lastDataUpdate;
    private string? ApiToken;
    private float m_placedWidth;

    // The service's address and account are settings of the app, never written in the code nor in the log.
    private static string Endpoint => GameContext.Settings.AnnouncementsUrl?.ToString().TrimEnd('/') ?? "";

    private static string UserId => GameContext.Settings.AnnouncementsUser;

    private static string UserPassword => GameContext.Settings.AnnouncementsPassword;

    private bool Active => SetupDefinition.IsProductionEnvironment() ? productionActive : developmentActive;

    /// <summary>How many exchanges with the service this screen has started.</summary>
    public int RequestsSent { get; private set; }

    public override void OnInit()
    {
        base.OnInit();
        lastDataUpdate = App.Clock.Now.UtcDateTime.AddYears(-1);
        adBannerContainer?.SetActive(false);
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        Refresh();
    }

    private void Refresh()
    {
        if (!Active)
            return;
        var fresh = ApiToken is not null && (App.Clock.Now.UtcDateTime - lastDataUpdate).TotalMinutes <= FETCH_INVERVAL_MINUTES;
        if (fresh || Endpoint.Length == 0 || UserId.Length == 0 || UserPassword.Length == 0)
        {
            SetupBanner();
            return;
        }
        RequestToken();
    }

    private void RequestToken()
    {
        var form = new Form().Add("id", UserId).Add("password", UserPassword);
        Send(new HttpRequest { Method = HttpMethod.Post, Url = new Uri(Endpoint + "/auth"), Body = form.ToBytes(), ContentType = Form.ContentType }, response =>
        {
            if (Json(response)?["data"]?["access_token"] is JsonValue token && token.TryGetValue(out string? text) && text.Length > 0)
            {
                ApiToken = text;
                RequestList();
            }
        });
    }

    private void RequestList()
    {
        var request = new HttpRequest { Url = new Uri(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/announcements", Endpoint)) };
        request.Headers["Authorization"] = "Bearer " + ApiToken;
        Send(request, response =>
        {
            if (Json(response)?["data"]?["items"] is not JsonArray { Count: > 0 } items)
                return;
            var entries = SelfMarketingFeed.Entries(items, Tools.TimeManager.UtcNow);
            if (entries.Count > 0)
                LoadPictures([entries[0]], 0);
        });
    }

    private void LoadPictures(SelfMarketingData.Entry[] entries, int index)
    {
        data.entries = entries;
        if (index >= entries.Length)
        {
            PicturesDone();
            return;
        }
        var descriptor = new TextureDownloadDescriptor(entries[index].imageURL, null);
        descriptor.OnTextureReady += picture =>
        {
            if (Destroyed) return;
            entries[index].imageTexture = picture;
            selectedEntry = entries[index];
            PicturesDone();
        };
        descriptor.OnTextureFailed += () =>
        {
            if (!Destroyed) LoadPictures(entries, index + 1);
        };
        TextureDownloader.FetchETaggedTexture(descriptor);
    }

    private void PicturesDone()
    {
        lastDataUpdate = App.Clock.Now.UtcDateTime;
        SetupBanner();
    }

    private void Send(HttpRequest request, Action<HttpResponse> onOk)
    {
        RequestsSent++;
        App.Http.Send(request, response =>
        {
            // A refusal or a lost exchange ends the fetch quietly; the banner keeps what it had.
            if (Destroyed || response.NetworkError || response.Status != 200)
                return;
            onOk(response);
        });
    }

    private static JsonNode? Json(HttpResponse response)
    {
        try
        {
            return JsonNode.Parse(Encoding.UTF8.GetString(response.Body));
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private void SetupBanner()
    {
        adBannerContainer?.SetActive(selectedEntry is not null);
        if (selectedEntry is not { imageTexture: { } picture } entry || adBannerImage is null)
            return;
        PlacePicture(entry, picture);
        adBannerImage.Picture = picture;
        if (adBannerTitle is not null) adBannerTitle.Text = entry.title;
        if (m_summaryPager is not null) m_summaryPager.Text = Tools.HTMLParser.CleanupString(entry.summary ?? "").Replace('\n', ' ');
        QVLAnalyticsManager.PushGenericEvent("SelfMarketing", "display-banner", "ad", entry.id);
    }

    private void PlacePicture(SelfMarketingData.Entry entry, Picture picture)
    {
        var parent = adBannerImage!.Node.Parent!.Size;
        var (height, y) = Placement(parent.X, parent.Y, picture.Size.Width, picture.Size.Height, entry.normalizedHotspot.Y);
        var node = adBannerImage.Node;
        node.SizeDelta = new System.Numerics.Vector2(node.SizeDelta.X, height);
        node.AnchoredPosition = new System.Numerics.Vector2(0, y);
        m_placedWidth = parent.X;
    }

    // The banner widens and narrows with the window: the picture is fitted again to its new width.
    protected override void LateUpdate()
    {
        if (selectedEntry is { imageTexture: { } picture } entry && adBannerImage?.Node.Parent is { } parent
            && adBannerContainer is { ActiveSelf: true } && MathF.Abs(parent.Size.X - m_placedWidth) > 0.5f)
            PlacePicture(entry, picture);
    }

    public void CALLBACK_BUTTON_ClickBanner()
    {
        if (selectedEntry is { } entry)
            ShowScreen(CorvantheScreenEnum.SelfMarketingWide, new ScreenParameters("selfMarketingEntry", entry));
    }

    /// <summary>For the banner's size rule: how high a picture of w × h is shown in a parent W wide and H high, and where.</summary>
    public static (float Height, float Y) Placement(float parentWidth, float parentHeight, float w, float h, float hotspotY)
    {
        var height = parentWidth / w * h;
        return (height, MathF.Floor(height * hotspotY) - parentHeight * 0.5f);
    }
}
