/*
 * Supplies the checks and side effects that the flow table attaches to login handlers. Those
 * returning bool run before any page changes, and false ends the handler there; most others run
 * after the pages are switched. The enterGame flag decides several of the branches.
 */
namespace Skyshot.Game.App.Login;

/// <summary>The steps of the login flow beyond switching pages, as <see cref="LoginPageFlows"/> calls them.</summary>
public sealed partial class LoginView
{
    internal void AcceptPrivacyTerms()
    {
        if (LoginRecord is { } record)
        {
            record.agreePvy = true;
        }

        // Called after the flag is set, because CheckPvy shows or hides the back button by the
        // saved acceptance.
        MethodPage?.CheckPvy();
    }

    internal void ReturnFromPrivacyTo(int page)
    {
        if (PrivacyPage is { } privacy)
        {
            // Read later by the privacy page's Back handler to choose which page to show.
            privacy.page = page;
        }
    }

    /// <summary>Whether the agreement is ticked; if not, the tip says so.</summary>
    internal bool AgreementTicked()
    {
        if (MethodPage?.tickOrNot == true)
        {
            return true;
        }

        CheckAgreeFail();
        return false;
    }

    /// <summary>Before entering, true; once entered, runs <paramref name="instead"/> and gives false.</summary>
    internal bool NotEnteredOr(Action instead)
    {
        if (!enterGame)
        {
            return true;
        }

        instead();
        // False makes the flow stop, so its own Show and Hide pages are skipped.
        return false;
    }

    internal bool MarkEntered()
    {
        enterGame = true;
        return true;
    }

    internal void LeaveAndChangeAccount()
    {
        enterGame = false;
        ChangeAccount();
    }

    internal void TogglePassword1()
    {
        Psd1 = !Psd1;
        PasswordPage?.Psd1Change(Psd1);
    }

    internal void TogglePassword2()
    {
        Psd2 = !Psd2;
        PasswordPage?.Psd2Change(Psd2);
    }

    internal void ToggleAccountButton()
    {
        // A press that ended a drag must not also toggle the button.
        if (Combtn?.WasDragged == true)
        {
            return;
        }

        RovuvaBtnOn?.SetActive(!(RovuvaBtnOn?.ActiveSelf ?? false));
    }

    internal void OpenAccountCentre()
    {
        if (Combtn != null)
        {
            Combtn.returnX = false;
        }

        for (var i = 0; i < PageList.Count; i++)
        {
            if (i == LoginPages.AccountCentre)
            {
                ShowPage(i);
            }
            else if (enterGame)
            {
                // Before entering, the other pages keep their state; after entering, only the
                // account centre stays on.
                SetPage(i, false);
            }
        }

        Bg?.SetActive(enterGame);
        RovuvaBtnOn?.SetActive(false);
        GameObject.SetActive(true);
    }
}
