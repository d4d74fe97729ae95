/*
 * Checks the casino check-in from camera frame to payout: how pixels become brightness, how a
 * refusal is worded, and how scanner, tutorial, dialogs and balances follow one another in a
 * running game. The game tests enter the lobby and, where a camera is present, use OpenScanner to
 * reach the scanner screen. Scan then hands made-up frames to the camera sink, which exists while
 * the scanner is running. The tutorial preference decides which path OpenScanner must be told to
 * expect.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Checkin;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Lantern.Devices;
using LobbyGame = Corvanthe.Tests.Lobby.Lobby;
using Xunit;

namespace Corvanthe.Tests.Bonus;

public class CheckinTests
{
    private const string SampleCode = "CORVANTHE-CHECKIN:NICE-RIVIERA:7F3A9C21";

    [Fact]
    public void Luminance_turns_the_rows_top_first_and_weighs_the_channels()
    {
        // Two rows, bottom first: a red and a green pixel below, a blue and a white one above; alpha never counts.
        byte[] pixels = [255, 0, 0, 0, 0, 255, 0, 9, 0, 0, 255, 255, 255, 255, 255, 255];
        var source = new AccurateColor32LuminanceSource(pixels, 2, 2);
        // The three weights add up to 65536, so the shift by 16 divides by their sum and white
        // stays at 255. Blue gives 28, red 76 and green 149 after rounding down, and the upper row
        // (blue, white) comes before the lower one (red, green).
        Assert.Equal(new byte[] { (7424 * 255) >> 16, 255, (19562 * 255) >> 16, (38550 * 255) >> 16 }, source.Matrix);
    }

    /// <summary>
    /// The errno has to be a JSON number: 1002 in quotes falls back to the unknown-error text, as
    /// do an unlisted number and a reply with no errno.
    /// </summary>
    [Theory]
    [InlineData("""{"result":false,"errno":1002}""", "Votre dernier check-in est intervenu trop récemment.")]
    [InlineData("""{"result":false,"errno":1100}""", "Une erreur de base de données est intervenue.")]
    [InlineData("""{"result":false,"errno":1234}""", "Une erreur inconnue est survenue.")]
    [InlineData("""{"result":false,"errno":"1002"}""", "Une erreur inconnue est survenue.")]
    [InlineData("""{"result":false}""", "Une erreur inconnue est survenue.")]
    public void A_refusal_reads_as_the_message_of_its_errno(string reply, string message) =>
        Assert.Equal(message, QRCodeScannerScreen.ErrorText(Brisquel.RaRudozaded.API.JsonValue.Parse(reply)!));

    /// <summary>Feeds one frame and lets the reader's worker finish it before the next game frame delivers its text.</summary>
    private static void Scan(GameDriver game, CameraFrame frame)
    {
        var scanner = game.Screen<QRCodeScannerScreen>(CorvantheScreenEnum.QRCodeScanner)!;
        // The sink exists while the scanner has the camera running, so a call before OpenScanner,
        // or while the help is up, stops here with a clear exception.
        var sink = game.In(() => game.Devices.CameraSink) ?? throw new InvalidOperationException("The camera is not running.");
        sink(frame);
        game.Frames(2);
        // The frames run before this give the scanner a chance to pass the picture to its reader;
        // waiting sooner could find the reader idle with nothing read yet.
        var reader = game.In(() => scanner.Reader!);
        // The decoder's worker runs in real time; the game's next frame delivers what it read.
        Assert.True(SpinWait.SpinUntil(() => reader.Idle, TimeSpan.FromSeconds(20)), "the reader to finish the frame");
        game.Frames(2);
    }

    private static void OpenScanner(GameDriver game, bool firstTime)
    {
        // The label has to match as well as the button being enabled, because the same label shows
        // a countdown once the day's check-in is spent.
        game.RunUntil(() => game.In(() => ScreenLabel(game) == BonusScreen.CHECKIN_LABEL && CheckinButtonInteractable(game)), 20, "the check-in to open");
        game.ClickButton(BonusScreen.CHECKIN_LABEL);
        if (firstTime)
        {
            game.RunUntilShown(CorvantheScreenEnum.TutorialCheckin, 5);
            game.Run(1);
            game.SavePng(LobbyGame.Out("checkin-tutorial-1280x720.png"));
            // Three pages are passed with the default button and the next one carries its own
            // label, so a change in the number of pages has to be followed here.
            for (var i = 0; i < 3; i++)
            {
                game.ClickButton(OnboardingScreen.DefaultButtonLabel);
                game.Run(0.5);
            }
            game.ClickButton("C'est parti !");
        }
        game.RunUntilShown(CorvantheScreenEnum.QRCodeScanner, 5);
        game.Run(1);
    }

    /// <summary>
    /// Finds the label by node names, so a renamed node gives null here and shows up as a timeout
    /// in OpenScanner.
    /// </summary>
    private static string? ScreenLabel(GameDriver game) =>
        game.Screen<BonusScreen>(CorvantheScreenEnum.Bonus)!.Node.FindChild("Band")?.FindChild("Checkin")?.FindChild("Button")?.FindChild("Label")?.GetComponent<Lantern.UI.Label>()?.Text;

    private static bool CheckinButtonInteractable(GameDriver game) =>
        game.Screen<BonusScreen>(CorvantheScreenEnum.Bonus)!.Node.FindChild("Band")?.FindChild("Checkin")?.FindChild("Button")?.GetComponent<Lantern.UI.Button>()?.Interactable ?? false;

    [Fact]
    public void The_sample_code_checks_in_when_tilted_small_and_grainy_and_a_wrong_code_gets_its_message()
    {
        using var game = LobbyGame.Enter();
        game.SettleInLobby();
        var coins = game.In(() => User.currentUser.coins);
        var gold = game.In(() => User.currentUser.loyaltyPoints);
        OpenScanner(game, firstTime: true);
        // Going through the tutorial leaves this preference at 1, which is why the second visit
        // below passes firstTime: false.
        Assert.Equal(1, game.In(() => game.App.Prefs.GetInt(BonusScreen.TUTORIAL_CHECKIN_PREF)));

        var sample = game.In(() => game.App.Pictures.Get("server/checkin/nice-riviera.svg"))!;
        var code = game.In(() => CameraPictures.Sample(sample));
        // A blank frame, then the code at 25° over a sixth of the frame's height, under heavy grain.
        Scan(game, CameraPictures.Frame(CameraPictures.Qr("x"), 0, 0, 20));
        // A frame with no readable code must leave the scanner open and waiting.
        Assert.True(game.IsShown(CorvantheScreenEnum.QRCodeScanner));
        Scan(game, CameraPictures.Frame(code, 25, 150, 40, seed: 3));
        game.RunUntil(() => game.Dialog is not null, 20, "the check-in's answer");
        game.Run(0.5);
        Assert.False(game.IsShown(CorvantheScreenEnum.QRCodeScanner));
        Assert.Equal("Confirmation", game.Dialog!.title);
        Assert.Equal("Merci d'avoir effectué votre check-in.\n\nVous remportez :\n500 <sprite name=\"red_token\">\n2 <sprite name=\"corvanthe_or\">", game.Dialog.textKey);
        game.SavePng(LobbyGame.Out("checkin-done-1280x720.png"));
        game.ClickButton("Ok");
        game.Run(3);
        Assert.Equal(coins + 500, game.In(() => User.currentUser.coins));
        Assert.Equal(gold + 2, game.In(() => User.currentUser.loyaltyPoints));
        // The panel counts down to tomorrow (the test day starts at noon).
        game.Run(1.5);
        // Less than twelve hours remain after the noon start, so the hours read 11, or 10 if more
        // than an hour of game time has gone by.
        Assert.Matches(@"^1[01]:\d\d:\d\d$", game.In(() => ScreenLabel(game)));
        if (game.In(() => CheckinButtonInteractable(game))) Assert.Fail("label " + game.In(() => ScreenLabel(game)));

        // Leaving the app now sets the check-in reminder for the moment the next one opens.
        game.In(() => game.App.SetFocus(false));
        var reminder = game.In(() => game.Devices.Scheduled.Single(n => n.UserData![Brisquel.RaRudozaded.Notifications.LocalNotificationManager.KeyField] == "checkinCasino"));
        // The reminder falls on the next midnight in UTC, with two seconds of slack. Single above
        // also fails if it were scheduled twice.
        Assert.Equal(game.Clock.Now.UtcDateTime.Date.AddDays(1), reminder.FireDate.UtcDateTime, TimeSpan.FromSeconds(2));
        game.In(() => game.App.SetFocus(true));
        game.Run(1);

        // The next day, a code no casino printed is refused with its message, and pays nothing.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Run(1);
        OpenScanner(game, firstTime: false);
        Scan(game, CameraPictures.Frame(CameraPictures.Qr("CORVANTHE-CHECKIN:NICE-RIVIERA:00000000"), -10, 220, 10));
        game.RunUntil(() => game.Dialog is not null, 20, "the refusal");
        Assert.Equal("Erreur", game.Dialog!.title);
        Assert.Equal("Le QR code scanné est invalide.", game.Dialog.textKey);
        game.ClickButton("Ok");
        // Still 500 above the start, as after the first check-in: the refused code added nothing.
        Assert.Equal(coins + 500, game.In(() => User.currentUser.coins));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_code_whose_text_is_in_shift_jis_is_read_as_written()
    {
        using var game = LobbyGame.Enter();
        game.SettleInLobby();
        // Marks the tutorial as seen, so the check-in button leads straight to the scanner.
        game.In(() => game.App.Prefs.SetInt(BonusScreen.TUTORIAL_CHECKIN_PREF, 1));
        OpenScanner(game, firstTime: false);

        // "CORVANTHE-CHECKIN:" and the katakana of "Corvanthe" in Shift_JIS, two bytes each.
        byte[] text = [.. "CORVANTHE-CHECKIN:"u8, 0x83, 0x52, 0x83, 0x8B, 0x83, 0x94, 0x83, 0x40, 0x83, 0x93, 0x83, 0x65];
        Scan(game, CameraPictures.Frame(CameraPictures.QrOfBytes(text), 0, 260, 6));
        game.RunUntil(() => game.Dialog is not null, 20, "the check-in's answer");

        var sent = Assert.Single(game.Link.SentTo("Checkin.validateQRCode"));
        // The request has to carry the text re-encoded in UTF-8 and percent-escaped, not the raw
        // bytes of the code: the colon becomes %3A, and each of the six katakana becomes three
        // escaped bytes.
        Assert.Equal("qrcode=" + Uri.EscapeDataString("CORVANTHE-CHECKIN:コルヴァンテ"), sent.Body);
        Assert.Equal("Le QR code scanné est invalide.", game.Dialog!.textKey);
        game.AssertNoErrors();
    }

    [Fact]
    public void The_help_hides_the_scanner_and_pauses_the_camera_until_the_tutorial_ends()
    {
        using var game = LobbyGame.Enter();
        game.SettleInLobby();
        game.In(() => game.App.Prefs.SetInt(BonusScreen.TUTORIAL_CHECKIN_PREF, 1));
        OpenScanner(game, firstTime: false);
        Assert.NotNull(game.In(() => game.Devices.CameraSink));
        // A picture with no code in it is shown upright and changes nothing.
        var poster = game.In(() => game.App.Pictures.Get("art/lobby/bonus.svg")!.Raster(200, 305));
        Scan(game, CameraPictures.Frame(poster, 0, 300, 6));
        game.Run(0.5);
        Assert.True(game.IsShown(CorvantheScreenEnum.QRCodeScanner));
        game.SavePng(LobbyGame.Out("checkin-scanner-1280x720.png"));
        game.ClickButton("Comment ça marche ?");
        game.Run(1);
        Assert.True(game.IsShown(CorvantheScreenEnum.TutorialCheckin));
        Assert.Null(game.In(() => game.Devices.CameraSink));
        // The scanner's card is hidden through the Alpha of this group while its node stays in
        // place, so the test compares Alpha before and after the help.
        var content = game.In(() => game.Screen<QRCodeScannerScreen>(CorvantheScreenEnum.QRCodeScanner)!.Node.FindChild("Card")!.GetComponent<Lantern.UI.CanvasGroup>()!);
        Assert.Equal(0, game.In(() => content.Alpha));
        game.Click(game.In(() => game.Screen<OnboardingScreen>(CorvantheScreenEnum.TutorialCheckin)!.Node.FindChild("Close")!));
        game.Run(1);
        Assert.Equal(1, game.In(() => content.Alpha));
        Assert.NotNull(game.In(() => game.Devices.CameraSink));
        game.AssertNoErrors();
    }

    [Fact]
    public void Without_a_camera_the_check_in_says_so_and_goes_no_further()
    {
        using var game = LobbyGame.Enter();
        game.SettleInLobby();
        game.In(() => game.Devices.Cameras.Clear());
        game.RunUntil(() => game.In(() => CheckinButtonInteractable(game)), 20, "the check-in to open");
        game.ClickButton(BonusScreen.CHECKIN_LABEL);
        game.RunUntil(() => game.Dialog is not null, 5, "the dialog");
        Assert.Equal("Erreur", game.Dialog!.title);
        Assert.Equal(BonusScreen.NO_CAMERA_TEXT, game.Dialog.textKey);
        // The tutorial preference is not set in this test, so with a camera the tutorial would
        // come next; its absence shows that the camera is checked first.
        Assert.False(game.IsShown(CorvantheScreenEnum.TutorialCheckin));
        Assert.False(game.IsShown(CorvantheScreenEnum.QRCodeScanner));
        game.AssertNoErrors();
    }
}
