/*
 * Takes the player from choosing an online match, through making or joining a room, to the stored
 * result. Button handlers switch panels through Show and fill the code or address buffer; Make and
 * JoinTyped go through Connect, which creates the table that the later steps read. From then on
 * OnTick pumps that table and, when Version gives a new number, has Refresh rewrite the labels and
 * Count store a finished match. Back closes one layer at a time and lets go of the table before it
 * loads the mode scene.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Online;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>
/// Runs the online screen. The connection works on its own tasks; once a frame the table reads what it queued,
/// and the labels are written again only when something they show has changed, so a quiet frame makes nothing.
/// The back key leaves the keypad, or the room (which its match counts as a forfeit) and the screen.
/// </summary>
public sealed class OnlineScreen : Behaviour
{
    /// <summary>
    /// Doubles as the template ShowTyped copies into an eleven-character span, so its length and
    /// its groups of three must stay in step with that method.
    /// </summary>
    public const string NoCodeTyped = "___-___-___";

    /// <summary>
    /// Indexed by seat number, so a seat beyond 3 would throw.
    /// </summary>
    private static readonly string[] SeatColours = ["Red", "Blue", "Green", "Yellow"];

    /// <summary>Online play's last results, in the records file under keys of their own.</summary>
    public static readonly HistoryKeys History = new(MatchMode.OnlineScene);

    /// <summary>
    /// Only the first typedCount characters count; deleting or reopening the keypad lowers the
    /// count and leaves old characters to be overwritten. The address buffer works the same way.
    /// </summary>
    private readonly char[] typed = new char[RoomCode.Length];
    private readonly char[] typedAddress = new char[ServerAddress.MaxLength];
    private int typedCount;
    private int typedAddressCount;
    private Uri server = GameConfig.DefaultServer;
    /// <summary>
    /// Counted back from the latest throws: page 0 is the newest.
    /// </summary>
    private int throwsPage;
    private float playedSeconds;
    private OnlineTable? table;
    /// <summary>
    /// Starts at a value a computed hash is most unlikely to equal, so the first tick with a table
    /// fills the labels.
    /// </summary>
    private int shownVersion = -1;
    /// <summary>
    /// Refresh can run again after the match is over, for example when a connection drops; this
    /// flag keeps the tallies from growing twice.
    /// </summary>
    private bool counted;

    public GameConfig Config { get; init; } = new();

    /// <summary>
    /// Show keeps one of these four panels active. The throws panel is switched separately and can
    /// lie over them.
    /// </summary>
    public SceneObject ChoosePanel { get; set; } = null!;
    public SceneObject JoinPanel { get; set; } = null!;
    public SceneObject RoomPanel { get; set; } = null!;
    public SceneObject AddressPanel { get; set; } = null!;
    public TextLabel ServerLine { get; set; } = null!;
    public TextLabel TypedAddress { get; set; } = null!;
    public SceneObject ThrowsPanel { get; set; } = null!;
    public TextLabel ThrowsList { get; set; } = null!;

    /// <summary>Throws a page of the dice check shows.</summary>
    public const int ThrowsPerPage = 6;
    public TextLabel Status { get; set; } = null!;
    public TextLabel TypedCode { get; set; } = null!;
    public TextLabel Code { get; set; } = null!;
    public TextLabel CodeHint { get; set; } = null!;
    public TextLabel Seats { get; set; } = null!;
    public TextLabel LastThrow { get; set; } = null!;
    public TextLabel Result { get; set; } = null!;
    public Button ThrowButton { get; set; } = null!;

    /// <summary>The table of the room this screen is in, or null before one was made or joined.</summary>
    public OnlineTable? Table => table;

    /// <summary>The server this screen plays on: the one the player typed last, else the run's.</summary>
    public Uri Server => server;

    protected override void OnSceneStart()
    {
        ThrowsPanel.SetActive(false);
        // The stored server wins only if it can be read and the port key exists; otherwise the
        // run's configured server is taken. The key test is needed because GetInt alone gives a
        // number either way.
        server = ServerAddress.FromStored(Engine.Settings.GetInt(SettingsKeys.OnlineServer), Engine.Settings.GetInt(SettingsKeys.OnlineServerPort))
            is { } typedServer && Engine.Settings.HasKey(SettingsKeys.OnlineServerPort) ? typedServer : Config.OnlineServer;
        ServerLine.Text = "Server: " + server;
        Show(ChoosePanel);
        if (Config.Online == null) Status.Text = "Online play needs the game's window program";
    }

    protected override void OnTick()
    {
        // Comes first because Back may set the table to null, and the next test then ends the tick
        // before a table being closed is pumped.
        if (Engine.Input.BackWentDown) Back();
        if (table == null) return;
        table.Pump(Time.DeltaTime);
        // Time spent waiting in the room is left out: the clock runs from the first throw until
        // the match is over.
        if (table.Throws.Count > 0 && !table.Over) playedSeconds += Time.DeltaTime;
        int version = Version(table);
        if (version == shownVersion) return;
        shownVersion = version;
        Refresh(table);
    }

    public void Make(OnlineRules rules, SeatKind[] seats)
    {
        // Connect returns true only with a table in place, which is what makes the table! below
        // hold.
        if (!Connect()) return;
        table!.Create("Gorvo", rules, seats);
        Show(RoomPanel);
    }

    public void ShowJoin()
    {
        typedCount = 0;
        TypedCode.Text = NoCodeTyped;
        Show(JoinPanel);
    }

    public void Type(char key)
    {
        // A key beyond the code's length is dropped. The character itself is not checked here;
        // JoinTyped has the whole code read at once.
        if (typedCount == typed.Length) return;
        typed[typedCount++] = key;
        ShowTyped();
    }

    public void Delete()
    {
        if (typedCount == 0) return;
        typedCount--;
        ShowTyped();
    }

    public void JoinTyped()
    {
        // The buffer holds no hyphens, they exist only in the shown text. An unreadable code
        // leaves the join panel open and opens no connection.
        if (!RoomCode.TryRead(new string(typed, 0, typedCount), out var code))
        {
            Status.Text = "A code has nine characters";
            return;
        }
        if (!Connect()) return;
        table!.Join(code, "Velko");
        Show(RoomPanel);
    }

    public void ShowAddress()
    {
        typedAddressCount = 0;
        TypedAddress.Text = "";
        Show(AddressPanel);
    }

    public void TypeAddress(char key)
    {
        if (typedAddressCount == typedAddress.Length) return;
        typedAddress[typedAddressCount++] = key;
        TypedAddress.Text = new string(typedAddress, 0, typedAddressCount);
    }

    public void DeleteAddress()
    {
        if (typedAddressCount == 0) return;
        typedAddressCount--;
        TypedAddress.Text = new string(typedAddress, 0, typedAddressCount);
    }

    /// <summary>Keeps a typed server in the settings, so it is asked for once; a bad address is refused with why.</summary>
    public void SaveAddress()
    {
        // A refused address returns before the server or the settings are touched, so the previous
        // server stays in use.
        if (!ServerAddress.TryRead(new string(typedAddress, 0, typedAddressCount), out var typedServer, out int address, out int port))
        {
            Status.Text = "An address is four numbers and a port, like 192.168.1.20:5170";
            return;
        }
        // Takes effect when Connect next creates a table; a table already open keeps the link it
        // was made with.
        server = typedServer;
        Engine.Settings.SetInt(SettingsKeys.OnlineServer, address);
        Engine.Settings.SetInt(SettingsKeys.OnlineServerPort, port);
        ServerLine.Text = "Server: " + server;
        Status.Text = "";
        Show(ChoosePanel);
    }

    public void Throw() => table?.Throw();

    /// <summary>Opens the dice check on the page of the latest throws.</summary>
    public void ShowThrows()
    {
        throwsPage = 0;
        ThrowsPanel.SetActive(true);
        WriteThrows();
    }

    public void EarlierThrows()
    {
        // Stops when the next page would be empty. With 13 throws, page 1 gives 12 >= 13, false,
        // so page 2 opens; there 18 >= 13 ends it. With 12 throws, page 1 is already the last.
        if (table == null || (throwsPage + 1) * ThrowsPerPage >= table.Throws.Count) return;
        throwsPage++;
        WriteThrows();
    }

    public void LaterThrows()
    {
        if (throwsPage == 0) return;
        throwsPage--;
        WriteThrows();
    }

    public void CloseThrows() => ThrowsPanel.SetActive(false);

    /// <summary>One page, newest first: each throw's face, and each program's commitment and value, shortened.</summary>
    private void WriteThrows()
    {
        if (table == null || table.Throws.Count == 0)
        {
            ThrowsList.Text = "No throw yet";
            return;
        }
        var page = new StringBuilder();
        // With 13 throws, page 0 lists indexes 12 to 7, page 1 lists 6 to 1 and page 2 only 0. The
        // text is built on opening or turning a page, not by Refresh, so a throw that arrives
        // meanwhile shows up at the next of these.
        int newest = table.Throws.Count - 1 - throwsPage * ThrowsPerPage;
        for (int i = newest; i >= 0 && i > newest - ThrowsPerPage; i--)
        {
            var thrown = table.Throws[i];
            page.Append("Throw ").Append(thrown.Turn + 1).Append(", ").Append(SeatColours[thrown.Seat]).Append(": ").Append(thrown.Face).Append('\n');
            for (int p = 0; p < thrown.Commitments.Count; p++)
            {
                // A program without a name in the list appears as "?". The spans need at least 14
                // characters of commitment and 10 of value, as AsSpan throws on a shorter string.
                page.Append("   ").Append(p < table.Names.Count ? table.Names[p] : "?").Append(": committed ")
                    .Append(thrown.Commitments[p].AsSpan(0, 14)).Append("..., value ").Append(thrown.Values[p].AsSpan(0, 10)).Append("...\n");
            }
        }
        ThrowsList.Text = page.ToString();
    }

    public void Back()
    {
        // Tested in the hierarchy, so a throws panel left open inside a hidden parent does not
        // swallow the key.
        if (ThrowsPanel.ActiveInHierarchy)
        {
            CloseThrows();
            return;
        }
        if (JoinPanel.ActiveSelf || AddressPanel.ActiveSelf)
        {
            Show(ChoosePanel);
            return;
        }
        if (table != null)
        {
            if (!table.Over) table.Leave();
            // The background task needs the link after the field is cleared, so it is kept in a
            // local. Clearing the field also means a second call cannot leave or dispose again.
            var link = table.Link;
            table = null;
            // Closing waits on the network: it runs on its own, after the leave message has gone.
            _ = Task.Run(async () =>
            {
                await Task.Delay(300).ConfigureAwait(false);
                await link.DisposeAsync().ConfigureAwait(false);
            });
        }
        Scenes.Load("Mode");
    }

    private bool Connect()
    {
        if (Config.Online == null)
        {
            Status.Text = "Online play needs the game's window program";
            return false;
        }
        // Reuses an open table instead of opening a second link. An unencrypted link to a remote
        // server is only warned about, not refused.
        table ??= new OnlineTable(Config.Online.Open(server));
        Status.Text = table.Link.Encrypted || IsLocal(server)
            ? ""
            : "Warning: this server does not use TLS; others on the network can read the match";
        return true;
    }

    private void Show(SceneObject panel)
    {
        ChoosePanel.SetActive(panel == ChoosePanel);
        JoinPanel.SetActive(panel == JoinPanel);
        RoomPanel.SetActive(panel == RoomPanel);
        AddressPanel.SetActive(panel == AddressPanel);
    }

    private void ShowTyped()
    {
        Span<char> shown = stackalloc char[11];
        NoCodeTyped.AsSpan().CopyTo(shown);
        // Adding i / 3 skips the hyphens: character 3 goes to position 4, and the last, 8, to
        // position 10. Typing 12345 shows 123-45_-___.
        for (int i = 0; i < typedCount; i++) shown[i + i / 3] = typed[i];
        TypedCode.Text = new string(shown);
    }

    /// <summary>A number that changes whenever anything the room panel shows changes.</summary>
    private static int Version(OnlineTable table)
    {
        // One bit for each program, so programs 0 and 2 online give 5, and one leaving as another
        // returns still changes the number.
        int online = 0;
        for (int i = 0; i < table.Online.Count; i++) online |= (table.Online[i] ? 1 : 0) << i;
        // Whatever Refresh comes to show must also be counted here, or its label goes stale. The
        // two messages count by length, enough to notice one appearing. The inner Combine is there
        // because one call takes at most eight values. Hashes differ between runs, so the number
        // must not be stored.
        return HashCode.Combine(table.Moves.Count, table.Names.Count, online, table.Over, table.Refusal.Length, table.Distrust.Length,
            HashCode.Combine(table.Link.State, table.MyThrowOpen, table.Code, table.Throws.Count));
    }

    private void Refresh(OnlineTable table)
    {
        Code.Text = table.Code == null ? "..." : RoomCode.Shown(table.Code);
        CodeHint.Text = table.Me == 0 ? "Tell your friend this code" : "The room you joined";
        Seats.Text = SeatLines(table);
        LastThrow.Text = ThrowLine(table);
        Result.Text = ResultLine(table);
        Status.Text = StatusLine(table);
        // Over is part of the version, so the end of a match is certain to bring a refresh here.
        if (table.Over && !counted) Count(table);
    }

    private static string SeatLines(OnlineTable table)
    {
        if (table.Match is not { } match) return "Waiting for the server...";
        var chances = OnlineChances.Of(match);
        var lines = new StringBuilder();
        for (int seat = 0; seat < table.Seats.Count; seat++)
        {
            int owner = table.OwnerOf(seat);
            string who = table.Seats[seat] == SeatKind.Computer ? "Drex (computer)"
                : owner < table.Names.Count && table.Names[owner].Length > 0 ? table.Names[owner] + (owner == table.Me ? " (you)" : "")
                : "waiting for a friend";
            bool joined = owner < table.Names.Count && table.Names[owner].Length > 0;
            // Computers and seats nobody has joined pass as connected, so an empty seat reads
            // "waiting for a friend" without a lost connection added. For a joined player the
            // online flag decides.
            bool connected = table.Seats[seat] == SeatKind.Computer || !joined || owner < table.Online.Count && table.Online[owner];
            lines.Append(SeatColours[seat]).Append(": ").Append(who)
                .Append(", square ").Append(match.SquareOf(seat))
                .Append(", ").Append(OnlineChances.Percent(chances[seat]))
                .Append(connected ? "" : " - connection lost")
                .Append(match.SeatToThrow == seat && table.OpenSeat >= 0 ? "  <" : "")
                .Append('\n');
        }
        return lines.ToString();
    }

    private static string ThrowLine(OnlineTable table)
    {
        // Both lists must have an entry, since [^1] throws on an empty one. The last throw and the
        // last move are then shown as one event.
        if (table.Throws.Count == 0 || table.Moves.Count == 0) return "";
        var last = table.Throws[^1];
        var move = table.Moves[^1];
        var line = new StringBuilder()
            .Append("Throw ").Append(last.Turn + 1).Append(": ").Append(SeatColours[last.Seat]).Append(" threw ").Append(last.Face)
            .Append(", ").Append(move.From).Append(" to ").Append(move.To).Append("\ncommitments");
        foreach (var commitment in last.Commitments) line.Append(' ').Append(commitment.AsSpan(0, 12)).Append("...");
        return line.ToString();
    }

    private static string ResultLine(OnlineTable table)
    {
        if (!table.Over) return "";
        // Without a winner the reason stands alone; after a forfeit it follows the winner's line;
        // a match won on the board shows just "Red wins!".
        if (table.Winner < 0) return table.EndReason;
        string winner = SeatColours[table.Winner] + " wins";
        return table.Forfeit >= 0 ? winner + "\n" + table.EndReason : winner + "!";
    }

    private string StatusLine(OnlineTable table)
    {
        // The first match wins, so the order ranks the messages: distrust outranks the link's
        // state, which outranks a refusal, an absent player and the TLS warning.
        if (table.Distrust.Length > 0) return "Stopped: " + table.Distrust;
        switch (table.Link.State)
        {
            case LinkState.Connecting:
                return "Connecting to " + server.Host + "...";
            case LinkState.Reconnecting:
                return "Connection lost: coming back within 60 s...";
            case LinkState.Closed:
                return "The server cannot be reached";
        }
        // A refusal shows only while this program has no number in the room; once it has one,
        // later refusals are passed over here.
        if (table.Refusal.Length > 0 && table.Me < 0) return "Refused: " + table.Refusal;
        for (int i = 0; i < table.Online.Count; i++)
        {
            // Programs without a name have not joined yet and are not reported as lost.
            if (i != table.Me && table.Names[i].Length > 0 && !table.Online[i]) return table.Names[i] + " lost the connection: waiting up to 60 s";
        }
        return table.Link.Encrypted || IsLocal(server) ? "" : "Warning: this server does not use TLS";
    }

    /// <summary>Adds the finished match to this program's online tallies, once.</summary>
    private void Count(OnlineTable table)
    {
        counted = true;
        // The computer test keeps a computer's win from being counted as the player's, whatever
        // owner its seat reports. All other endings, one without a winner included, go to the
        // second tally.
        bool won = table.Winner >= 0 && table.OwnerOf(table.Winner) == table.Me && table.Seats[table.Winner] != SeatKind.Computer;
        string key = won ? SettingsKeys.Online : SettingsKeys.Online1;
        Engine.Settings.SetInt(key, Engine.Settings.GetInt(key) + 1);
        // The tally above is already written, so a match with no winner, or won by a person in
        // seat 2 or 3, still counts there and only misses the history.
        if (HistoryWinner(table) is not { } winner) return;
        var records = new MatchRecords(Engine.Records);
        // The cast drops the fraction: 95.7 seconds are stored as 95.
        records.AddResult(History, new HistoryEntry(winner, table.Throws.Count, (int)playedSeconds, Engine.Calendar.Today));
        records.Save();
    }

    /// <summary>
    /// The winner as the history names its sides: the room maker's seat plays Gorvo, the friend's Velko, the
    /// computer Drex; a fourth seat has no name there, so such a match stays out of the history.
    /// </summary>
    private static MatchWinner? HistoryWinner(OnlineTable table) => table.Winner switch
    {
        < 0 => null,
        var seat when table.Seats[seat] == SeatKind.Computer => MatchWinner.Drex,
        0 => MatchWinner.Gorvo,
        1 => MatchWinner.Velko,
        _ => null,
    };

    /// <summary>Loopback or a private network address, where a server without TLS is no warning.</summary>
    private static bool IsLocal(Uri server)
    {
        if (server.IsLoopback) return true;
        // Host names are not looked up, so one that is not loopback counts as remote, as does any
        // other IPv6 address.
        if (!IPAddress.TryParse(server.Host, out var address) || address.AddressFamily != AddressFamily.InterNetwork) return false;
        var bytes = address.GetAddressBytes();
        // After a first byte of 172 only second bytes 16 to 31 are private: 31 still counts, 32
        // does not.
        return bytes[0] == 10 || bytes[0] == 172 && bytes[1] is >= 16 and <= 31 || bytes[0] == 192 && bytes[1] == 168;
    }
}
