using Velto.Journeys;

namespace Velto.Bench;

/// <summary>Logs out and back in again and again, with tracking on each time: what is left behind by each round.</summary>
internal sealed class ReloginBenchmark : IBenchmark
{
    private const int Rounds = 10;

    // The server rations codes for each number, so two users take turns.
    private static readonly string[] Phones = [Signing.Phone, "13700137000"];

    // Time for the pool's idle threads to end and for closed sockets to be let go.
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(20);

    public string[] Figures =>
        ["relogin_growth_mb", "relogin_thread_growth", "relogin_fd_growth", "relogin_socket_growth", "relogin_child_growth"];

    public bool IsLong => true;

    public IEnumerable<Figure> Measure()
    {
        using var data = new TempFolder();
        using var user = new Journey(data.Path, "--camera", Samples.File("people/thanks.mkv"));
        user.SignIn();
        List<Footprint> after = [];
        for (int round = 1; round <= Rounds; round++)
        {
            LogOut(user);
            user.Click("BtnLogin");
            user.EnterPhoneAndCode(Phones[round % Phones.Length]);
            user.WaitForAvatar();
            int driven = user.Stage.DrivenFrames;
            user.WaitUntil(() => user.Stage.DrivenFrames > driven);
            Thread.Sleep(Rest);
            after.Add(Footprint.Settled(user.App.Id));
            Console.Error.WriteLine(FormattableString.Invariant($"round {round}: {after[^1]}; {user.App.Ask<HeapView>("heap")}"));
        }

        user.Quit();
        (Footprint first, Footprint last) = (after[0], after[^1]);
        return
        [
            new Figure(Figures[0], last.ResidentMb - first.ResidentMb, "MB"),
            new Figure(Figures[1], last.Threads - first.Threads, "threads"),
            new Figure(Figures[2], last.Files - first.Files, "files"),
            new Figure(Figures[3], last.Sockets - first.Sockets, "sockets"),
            new Figure(Figures[4], last.Children - first.Children, "processes"),
        ];
    }

    private static void LogOut(Journey user)
    {
        user.Click("BtnHeadPicture");
        user.Click("BtnSet");
        user.Click("BtnExit");
        user.Click("BtnConfirm");
        user.WaitUntil(() => user.CanTouch("BtnLogin"));
    }
}
