namespace Velto.Journeys;

/// <summary>A background of one's own and the AR stage, in the real window.</summary>
public sealed class OwnStageJourneys : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly TempFolder _gallery = new();

    private string Picture => _gallery.File("picture.png");

    public void Dispose()
    {
        _data.Dispose();
        _gallery.Dispose();
    }

    [Fact]
    public void A_user_frames_a_background_takes_it_into_AR_and_back_and_deletes_it()
    {
        File.WriteAllText(Picture, "no picture");
        using var user = new Journey(_data.Path, "--camera", Samples.File("people/thanks.mkv"), "--gallery", Picture);
        user.SignIn();
        user.WaitUntil(() => user.Stage is { Background: not "", DrivenFrames: > 0 });
        user.Click("BtnBgSetting");
        PickPicture(user);
        user.WaitForText("无法读取这张图片");

        TestCard.Save(Picture, 1280, 960);
        PickPicture(user);
        FrameRedQuarter(user);
        string own = Upload(user);
        Assert.True(IsRedBehind(user, "background-own"));

        user.Click("BtnClearScreen");
        user.Click("BtnDisplayScreen");
        user.Click("BtnSwitchArMode");
        AwaitDriving(user, own);
        Assert.Equal("退出AR", user.TextOf("BtnSwitchArMode"));
        Assert.True(IsRedBehind(user, "ar"));
        user.Click("BtnSwitchArMode");
        AwaitDriving(user, own);
        Assert.True(IsRedBehind(user, "ar-left"));

        user.Click("BtnBgSetting");
        user.Click("BtnDelete");
        user.WaitUntil(() => !user.CanTouch("BtnDelete"));
        user.Quit();
    }

    private static void PickPicture(Journey user)
    {
        user.Click("BtnAddBg");
        user.Click("BtnPhoto");
    }

    private static void FrameRedQuarter(Journey user)
    {
        user.WaitForText("自定义背景");
        Vector2 middle = user.BoundsOf("UserImage").Center;
        user.Look("background-editor");
        user.Drag(middle, middle + new Vector2(250, -190));
        for (int notch = 0; notch < 4; notch++)
        {
            user.TurnWheel(middle, 1);
        }

        user.Look("background-editor-framed");
    }

    /// <summary>Uploads the picture, chooses it, and gives its address.</summary>
    private static string Upload(Journey user)
    {
        string before = user.Stage.Background;
        user.Click("BtnUpload");
        user.WaitUntil(() => user.CanTouch("BtnDelete"));

        // The user's own pictures end the list, and the add tile has no such button.
        user.Click("ContentBg/BtnItemOnclick");
        user.WaitUntil(() => user.Stage.Background != before);
        user.Look("background-chosen");
        user.Click("BtnBack");
        return user.Stage.Background;
    }

    /// <summary>The camera changes hands with the stage, so far more frames than can be under way prove the new one.</summary>
    private static void AwaitDriving(Journey user, string background)
    {
        int driven = user.Stage.DrivenFrames;
        user.WaitUntil(() => user.Stage is var stage && stage.DrivenFrames > driven + 30 && stage.Background == background);
    }

    /// <summary>Left and right of the head, where the whole card would have red and green.</summary>
    private static bool IsRedBehind(Journey user, string screenshot)
    {
        Texture2D screen = user.Screenshot(screenshot);
        return Array.TrueForAll([0.02f, 0.99f], x => screen.Sample(x, 0.65f) is { R: > 0.8f, G: < 0.2f, B: < 0.2f });
    }
}
