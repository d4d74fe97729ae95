/*
 * Fetches the sponsorship rules behind a loading popup and passes the outcome to the derived
 * screen. FetchSponsorshipParams subscribes and starts the request, and either outcome
 * unsubscribes and hides the popup. A failure then offers a retry, which starts over, or a skip,
 * which the derived screen defines.
 */
using Brisquel.RaRudozaded.Tools;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>A screen that needs the sponsorship rules before it can come in.</summary>
public abstract class AbstractSponsorshipScreen : SlidingScreen
{
    public const string LoadingText = "Chargement des paramètres de parrainage...";

    public void FetchSponsorshipParams()
    {
        // Subscribed before Fetch, so an answer given during the call is not missed.
        SponsorshipParams.ParamsFetched += OnSponsorshipParamsRecovered;
        SponsorshipParams.ParamsFailed += OnSponsorshipParamsFailed;
        PopUpTools.ShowLocalizedLoadingPopUp(LoadingText);
        SponsorshipParams.Fetch();
    }

    public void CleanupAfterSponsorshipParamsRequest()
    {
        // The events are static: a handler left behind would keep this screen alive and run twice
        // after a retry.
        SponsorshipParams.ParamsFetched -= OnSponsorshipParamsRecovered;
        SponsorshipParams.ParamsFailed -= OnSponsorshipParamsFailed;
        PopUpTools.HideLoadingPopUp();
    }

    /// <summary>
    /// Overrides must call the base, or the loading popup stays up.
    /// </summary>
    public virtual void OnSponsorshipParamsRecovered(SponsorshipParams parameters) => CleanupAfterSponsorshipParamsRequest();

    public virtual void OnSponsorshipParamsFailed()
    {
        CleanupAfterSponsorshipParamsRequest();
        PopUpTools.ShowLocalizedPopUpYesNoWithTitle("Erreur",
            "Une erreur est survenue lors de la récupération des paramètres du parrainage.\n\nVeuillez réessayer ou passer cette étape si vous préférez ne pas associer votre compte à un parrain",
            "Réessayer", "Passer", FetchSponsorshipParams, CancelSponsorshipParamsFetch);
    }

    public abstract void CancelSponsorshipParamsFetch();
}
