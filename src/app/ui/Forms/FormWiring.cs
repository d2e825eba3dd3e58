using Velto.HostClint.Common;

namespace Velto.Ui;

/// <summary>The behaviour that the pages with a field and a main button share.</summary>
internal static class FormWiring
{
    public const int PhoneLength = 11;
    public const int CodeLength = 6;

    /// <summary>Lets a main button be used or not, and shows the face that goes with it.</summary>
    public static void SetReady(this Button button, bool ready)
    {
        button.Interactable = ready;
        button.Transform.Find("ImgLogHighlight")?.Owner.SetActive(ready);
        if (button.Transform.Find("ImgInteract") is { } face)
        {
            face.Owner.SetActive(ready);
            button.Transform.Find("ImgUninteract")?.Owner.SetActive(!ready);
        }
    }

    extension(BasePanel page)
    {
        /// <summary>False once the page has been closed, which a reply may find.</summary>
        public bool IsOpen => PanelManager.Pages.Contains(page);

        public bool IsOnTop => PanelManager.Pages is [.., var top] && top == page;

        /// <summary>Closes the page and opens the next in its place. Nothing happens if the user has left it.</summary>
        public void ReplaceWith(BasePanel next)
        {
            if (page.IsOpen)
            {
                PanelManager.Close(page);
                PanelManager.PushPanel(next);
            }
        }

        /// <summary>Keeps a button locked while a field holds fewer than so many characters. Returns the field.</summary>
        public InputField UnlockAt(int length, string fieldName, string buttonName)
        {
            (InputField field, Button button) = (page.GetInputField(fieldName), page.GetButton(buttonName));
            button.SetReady(false);
            field.Changed += text => button.SetReady(text.Length >= length);
            return field;
        }

        /// <summary>The same for a page's one field of digits, which takes the typing at once.</summary>
        public InputField AskForDigits(int length, string fieldName, string buttonName)
        {
            InputField field = page.UnlockAt(length, fieldName, buttonName);
            field.DigitsOnly = true;
            field.Focus();
            return field;
        }

        /// <summary>Ties "ButKeyboard" to the iOS keyboard and hides it: here the field takes the typing itself.</summary>
        public void OfferKeyboard(InputField field)
        {
            Button button = page.GetButton("ButKeyboard");
            button.Clicked += () => StartKeyboard(field);
            button.Owner.SetActive(false);
        }
    }

    public static void StopKeyboard() => KeyboardISOUI.GetInstance().Stop();

    private static void StartKeyboard(InputField field)
    {
        KeyboardISOUI.GetInstance().Start(KeyboardISOUI.DigitKeyboard);
        KeyboardISOUI.GetInstance().AddListener(text =>
        {
            StopKeyboard();
            field.Text = text;
        });
    }
}
