/*
 * Checks the pop-ups from request to close: queueing of dialogs, the moment each answer runs, when
 * the cross appears, what is released afterwards, and the music and sounds around them. Each test
 * builds its own GameRig, asks through PopUpTools or a global event, calls Settle to let motions
 * finish, then clicks named nodes and reads the result. Callbacks write to a log or a captured
 * variable, so the assertions can tell both whether and when they ran. The three kinds of pop-up
 * answer at different moments: a dialog before its card leaves, a question once the card has gone,
 * a retry after the screen is off the stack.
 */
using System.Runtime.CompilerServices;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Tools;
using Lantern.Audio;
using Morrowgate.SoundEngine;
using Xunit;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tests.Framework;

public class PopUpTests
{
    private static Lantern.Scenes.Node DialogNode(GameRig t) => t.Screen(CorvantheScreenEnum.PopUpDialog).Node;

    private static string DialogMessage(GameRig t) => GameRig.TextOf(GameRig.Find(DialogNode(t), "Message"));

    [Fact]
    public void Dialogs_queue_up_and_each_waits_for_the_previous_one_to_finish_closing()
    {
        using var t = new GameRig();
        var log = new List<string>();
        // Each entry records whether the dialog was still on the stack when the callback ran, so
        // the log proves the moment as well as the order.
        PopUpDialogScreen.CloseTransitionEnded.AddListener(() => log.Add($"closed, on stack: {t.Shown(CorvantheScreenEnum.PopUpDialog)}"));
        PopUpTools.ShowLocalizedPopUpDialog("Un", "premier", "Ok", () => log.Add($"valid 1, on stack: {t.Shown(CorvantheScreenEnum.PopUpDialog)}"), null);
        PopUpTools.ShowLocalizedPopUpDialog("Deux", "deuxième", "Ok", () => log.Add("valid 2"), null);
        // This variant takes text keys, not finished text: "Test Message" comes out as the French
        // sentence asserted near the end.
        PopUpTools.ShowPopUpDialog("Test Title", "Test Message", "Ja", null, null);
        t.Settle();
        Assert.Equal("premier", DialogMessage(t));
        // Three dialogs were asked for; the first went straight to the screen, so two are left
        // waiting.
        Assert.Equal(2, PopUpTools.m_popupQueue.Count);

        t.Click(GameRig.Find(DialogNode(t), "Valid"));
        // The button's callback runs at once, before the card has left; the next dialog waits for the close.
        Assert.Equal("valid 1, on stack: True", log[0]);
        // Settling plays the exit, raises CloseTransitionEnded and lets the second dialog in, all
        // before the next assertions.
        t.Settle();
        Assert.Equal(["valid 1, on stack: True", "closed, on stack: False"], log);
        Assert.Equal("deuxième", DialogMessage(t));

        // A hide-all (a scene change) closes the dialog too, and the queue goes on.
        t.Screens.HideAll(null);
        t.Settle();
        Assert.True(t.Shown(CorvantheScreenEnum.PopUpDialog));
        Assert.Equal("Ceci est un message d'essai : tout fonctionne à merveille.", DialogMessage(t));
        // The third dialog left the queue when it was shown, so there is no head any more.
        Assert.Null(PopUpTools.m_popupQueue.FirstOrDefault());
        Assert.True(t.Screens.Interactable);
        t.AssertNoErrors();
    }

    [Fact]
    public void The_close_cross_shows_only_with_a_close_callback_and_runs_it_alone()
    {
        using var t = new GameRig();
        var log = new List<string>();
        // The last argument is the close callback; passing null is what hides the cross here.
        PopUpTools.ShowLocalizedPopUpDialog("Titre", "Sans croix", "Ok", () => log.Add("valid"), null);
        t.Settle();
        Assert.False(DialogNode(t).FindChild("Card")!.FindChild("Close")!.ActiveSelf);
        t.Click(GameRig.Find(DialogNode(t), "Valid"));
        t.Settle();

        // The callback given here belongs to the confirm button, yet this pop-up still has a
        // cross, so the cross can be clicked without confirming.
        PopUpTools.ShowLoyaltyCoinsInfoPopup(() => log.Add("valid loyalty"));
        t.Settle();
        Assert.Equal("Corvanthe d'or", GameRig.TextOf(GameRig.Find(DialogNode(t), "Title")));
        t.Click(GameRig.Find(DialogNode(t), "Close"));
        t.Settle();
        Assert.False(t.Shown(CorvantheScreenEnum.PopUpDialog));
        // The one entry comes from the first dialog. A "valid loyalty" entry would mean the cross
        // had run the confirm callback.
        Assert.Equal(["valid"], log);
        t.AssertNoErrors();
    }

    [Fact]
    public void A_question_answers_after_its_card_has_left_and_its_cross_answers_nothing()
    {
        using var t = new GameRig();
        // The screen's node exists before anything is asked and is the same for each question, so
        // one reference serves the whole test.
        var node = t.Screen(CorvantheScreenEnum.PopUpYesNo).Node;
        var log = new List<string>();
        // "Ja" and "Nana" are text keys as well; the first shows as "Oui" on the button.
        PopUpTools.ShowPopUpYesNo("Test Title", "Ja", () => log.Add("yes"), "Nana", () => log.Add("no"));
        t.Settle();
        // Neither title form: the ribbon goes.
        Assert.False(node.FindChild("Card")!.FindChild("Ribbon")!.ActiveSelf);
        Assert.Equal("Oui", GameRig.TextOf(GameRig.Find(GameRig.Find(node, "Yes"), "Label")));
        t.Click(GameRig.Find(node, "Close"));
        t.Settle();
        // Both answers would have written to the log, so an empty one shows that the cross ran
        // neither.
        Assert.Empty(log);

        PopUpTools.ShowLocalizedPopUpYesNoWithTitle("Quitter ?", "Voulez-vous quitter la table ?", "Oui", "Non", () => log.Add("yes"), () => log.Add("no"));
        t.Settle();
        Assert.True(node.FindChild("Card")!.FindChild("Ribbon")!.ActiveSelf);
        // A second question replaces the first, whose answers are dropped.
        var card = node.FindChild("Card")!;
        // Starts as null so that an answer that never runs fails the assertion instead of passing
        // as false.
        bool? cardGoneWhenAnswered = null;
        // True only if the answer runs in the gap between the two events: the card is already
        // inactive, but the screen is still on the stack.
        PopUpTools.ShowLocalizedPopUpYesNoWithTitle("Quitter ?", "Voulez-vous quitter la table ?", "Oui", "Non", () => cardGoneWhenAnswered = !card.ActiveSelf && t.Shown(CorvantheScreenEnum.PopUpYesNo), null);
        t.Settle();
        t.Click(GameRig.Find(node, "Yes"));
        t.Settle();
        Assert.True(cardGoneWhenAnswered);
        // The first question's yes would have logged here; the click reached the replacement's
        // answer alone.
        Assert.Empty(log);
        t.AssertNoErrors();
    }

    [Fact]
    public void A_forced_retry_has_no_cross_and_retries_once_the_screen_manager_knows_it_closed()
    {
        using var t = new GameRig();
        var node = t.Screen(CorvantheScreenEnum.PopUpRetry).Node;
        // Null until the retry callback runs; Assert.False rejects null, so a callback that is
        // never called fails too.
        bool? stillOnStack = null;
        // The final true forces the retry, which takes the cross away and leaves the button as the
        // way out.
        PopUpTools.ShowRetryPopUp(() => stillOnStack = t.Shown(CorvantheScreenEnum.PopUpRetry), null, true);
        t.Settle();
        Assert.False(node.FindChild("Card")!.FindChild("Close")!.ActiveSelf);
        Assert.Equal("Réessayer", GameRig.TextOf(GameRig.Find(GameRig.Find(node, "Retry"), "Label")));
        t.Click(GameRig.Find(node, "Retry"));
        t.Settle();
        Assert.False(stillOnStack);

        // A network error raised app-wide opens the same pop-up, with its cross when not forced.
        t.ExpectedErrors.Add("503: Service Unavailable");
        // The false at the end means not forced, the opposite of the call above, so the same node
        // must now show its cross.
        Morrowgate.Engine.GlobalEvents.Instance!.RaiseNetworkError(503, "Service Unavailable", null, false);
        t.Settle();
        Assert.True(node.FindChild("Card")!.FindChild("Close")!.ActiveSelf);
        t.AssertNoErrors();
    }

    /// <summary>
    /// Each row closes a pop-up by one of its buttons. Both answers share one object, so a
    /// reference kept to either, used or unused, keeps it alive and fails the test.
    /// </summary>
    [Theory]
    [InlineData(CorvantheScreenEnum.PopUpDialog, "Valid")]
    [InlineData(CorvantheScreenEnum.PopUpDialog, "Close")]
    [InlineData(CorvantheScreenEnum.PopUpYesNo, "Yes")]
    [InlineData(CorvantheScreenEnum.PopUpRetry, "Retry")]
    public void A_closed_pop_up_lets_go_of_what_its_answers_hold(int screen, string button)
    {
        using var t = new GameRig();
        var held = Ask(screen);
        t.Settle();
        t.Click(GameRig.Find(t.Screen(screen).Node, button));
        t.Settle();
        Assert.False(t.Shown(screen));

        // The second collection picks up objects that became unreachable only once the finalizers
        // had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(held.IsAlive, "the closed pop-up still holds its answers");
        t.AssertNoErrors();
    }

    /// <summary>Asks with answers that hold an object, as a game's answers hold its scene; the object is watched.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Ask(int screen)
    {
        // The object and the delegate live only in this method's frame. Were it inlined into the
        // test, those locals could remain reachable during the collection and hide the result.
        var scene = new object();
        // KeepAlive does nothing useful when run; naming scene in the lambda is what makes the
        // delegate hold it.
        Action answer = () => GC.KeepAlive(scene);
        if (screen == CorvantheScreenEnum.PopUpDialog)
            PopUpTools.ShowLocalizedPopUpDialog("Titre", "Texte", "Ok", answer, answer);
        else if (screen == CorvantheScreenEnum.PopUpYesNo)
            PopUpTools.ShowLocalizedPopupYesNo("Texte", "Oui", "Non", answer, answer);
        else
            PopUpTools.ShowRetryPopUp(answer, answer, false);
        // A weak reference lets the test watch the object without keeping it alive.
        return new WeakReference(scene);
    }

    [Fact]
    public void A_sliding_screen_set_to_close_on_a_lost_connection_closes_only_when_it_is_lost()
    {
        using var t = new GameRig();
        var retry = (PopUpRetryScreen)t.Screen(CorvantheScreenEnum.PopUpRetry);
        retry.closeIfInternetLost = true;
        PopUpTools.ShowRetryPopUp(null, null, false);
        t.Settle();
        // The same message, with no payload, is sent twice. Only HasLostConnection changes in
        // between, so the screen's reaction must come from that flag and not from the message.
        var status = new Morrowgate.ScreenEngine.ScreenParameters(ScreenMessages.InternetStatus, null);
        t.Screens.SendMessageToAll(status);
        t.Settle();
        Assert.True(t.Shown(CorvantheScreenEnum.PopUpRetry));
        Morrowgate.Engine.InternetChecker.Instance!.HasLostConnection = true;
        t.Screens.SendMessageToAll(status);
        t.Settle();
        Assert.False(t.Shown(CorvantheScreenEnum.PopUpRetry));
        t.AssertNoErrors();
    }

    /// <summary>
    /// A message with visible text wins over the code. An empty, blank or null one is replaced by a
    /// text for the code: 1100 gives ERR_DATABASE, 0 gives ERR_NONE, and 42, which has no name of
    /// its own, gives the general "Erreur inconnue".
    /// </summary>
    [Theory]
    [InlineData(1100, "", "ERR_DATABASE")]
    [InlineData(42, " ", "Erreur inconnue")]
    [InlineData(1018, "Solde insuffisant", "Solde insuffisant")]
    [InlineData(0, null, "ERR_NONE")]
    public void Error_pop_ups_never_show_a_blank_message(int code, string? message, string shown)
    {
        using var t = new GameRig();
        PopUpTools.ShowErrorPopup(code, message);
        t.Settle();
        Assert.Equal(shown, DialogMessage(t));
        Assert.Equal("Oups !", GameRig.TextOf(GameRig.Find(DialogNode(t), "Title")));
        Assert.False(GameRig.Find(DialogNode(t), "Card").FindChild("Close")!.ActiveSelf);
        t.AssertNoErrors();
    }

    [Fact]
    public void Loading_follows_the_app_wide_signals_and_brings_the_previous_music_back()
    {
        using var t = new GameRig();
        var sound = SoundManager.Instance!;
        // Short silent stand-ins, ready at once, in place of the rendered clips.
        sound.clips = [.. Enumerable.Range(0, 60).Select(i => new AudioClip("clip" + i, new float[AudioClip.SampleRate * AudioClip.Channels], loopable: true))];
        // Clip 0 is playing before loading starts, which makes it the music that must return when
        // loading ends.
        sound.PlayMusic(0, SoundManager.CrossFadePolicy.None, -1);
        Morrowgate.Engine.GlobalEvents.Instance!.StartLoading("InitializationLoading");
        t.Settle();
        t.Run(2);
        Assert.Equal("Chargement en cours…", GameRig.TextOf(GameRig.Find(t.Screen(CorvantheScreenEnum.PopUpLoading).Node, "Message")));
        Assert.Equal(PopUpSounds.Music_Loading, sound.CurrentMusicClipIndex);
        // Ending the loading has to do two things, close the pop-up and put clip 0 back, and both
        // are checked after the run.
        Morrowgate.Engine.GlobalEvents.Instance.EndLoading();
        t.Settle();
        t.Run(2);
        Assert.False(t.Shown(CorvantheScreenEnum.PopUpLoading));
        Assert.Equal(0, sound.CurrentMusicClipIndex);

        // With no music before, the loading music plays on.
        sound.StopMusic();
        t.Run(2);
        PopUpTools.ShowLocalizedLoadingPopUp("Un instant…");
        t.Settle();
        PopUpTools.HideLoadingPopUp();
        t.Settle();
        t.Run(2);
        Assert.Equal(PopUpSounds.Music_Loading, sound.CurrentMusicClipIndex);

        // The sliding pop-ups sound as they open and close; the loading one does not.
        Assert.DoesNotContain(sound.DebugInfoEntries, e => e.clipToPlay == sound.clips[PopUpSounds.Sound_PopupOpen]);
        // The check above must come before this call, since the retry pop-up adds the open sound
        // to the same entries.
        PopUpTools.ShowRetryPopUp(null, null, false);
        t.Settle();
        t.Screens.HideScreen(CorvantheScreenEnum.PopUpRetry);
        t.Settle();
        Assert.Contains(sound.DebugInfoEntries, e => e.clipToPlay == sound.clips[PopUpSounds.Sound_PopupOpen]);
        Assert.Contains(sound.DebugInfoEntries, e => e.clipToPlay == sound.clips[PopUpSounds.Sound_PopupClose]);
        t.AssertNoErrors();
    }
}
