/*
 * Exercises PlayerStore directly, without a server: failed changes, locking between players,
 * changes committed side by side, record ids and the stored text of a document. The usual path is
 * to open a player, change the document through Update or Change, and read it back. Where the
 * database matters and not just memory, a second store is opened on the same folder, or the row is
 * read through a separate SQLite connection. Each test case has its own temporary folder, and its
 * stores are disposed before the folder is deleted.
 */
using LocalServer.Protocol;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Storage;

/// <summary>The store's documents in memory, the lock per player and the writes of a change.</summary>
public sealed class PlayerStoreTests : IDisposable
{
    /// <summary>
    /// Ceiling for the waits between threads, so that a deadlock fails the test instead of hanging
    /// the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string dir = Directory.CreateTempSubdirectory("player-store-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The start of each text picks how the change fails and its end picks whether it runs inside
    /// Once; the test reads both with StartsWith and EndsWith, so a new case has to keep that form.
    /// </summary>
    public static TheoryData<string> Failures() => ["refused", "thrown", "refused inside once", "thrown inside once"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_change_that_fails_after_touching_the_document_leaves_memory_and_database_as_they_were(string failure)
    {
        string uid;
        using (var store = new PlayerStore(dir))
        {
            uid = store.Open(null, "device", 0)!.Value.Uid;
            store.Update(uid, doc => doc["basic"]!["credit"] = 5);
            // Touches both the document and the records before failing, so there is something to
            // undo in each.
            HandlerReply Fail(PlayerChange c)
            {
                c.Doc["basic"]!["credit"] = 999;
                c.AddRecord("credit", 0, new JObject { ["change"] = 994 });
                return failure.StartsWith("refused", StringComparison.Ordinal) ? HandlerReply.Refuse("NO") : throw new InvalidOperationException("fault");
            }

            // The inner Change runs within Once here, so the failure has to pass through both
            // layers and still undo everything.
            var run = () => failure.EndsWith("once", StringComparison.Ordinal)
                ? store.Once(uid, "id-1", "C2S_update_credit", 0, () => store.Change(uid, Fail), out _)
                : store.Change(uid, Fail);
            if (failure.StartsWith("thrown", StringComparison.Ordinal))
            {
                Assert.Throws<InvalidOperationException>(() => run());
            }
            else
            {
                Assert.Equal("NO", run().Err);
            }

            Assert.Equal(5, store.Read(uid, doc => (int)doc["basic"]!["credit"]!));
            Assert.Empty(store.ListRecords(uid, "credit"));
            store.Close(uid);
        }

        // A fresh store has just the files to go by, so 5 here shows that 999 did not reach the
        // database either.
        using var reopened = new PlayerStore(dir);
        Assert.Equal(5, reopened.Read(uid, doc => (int)doc["basic"]!["credit"]!));
    }

    [Fact]
    public async Task Another_players_change_commits_while_a_change_is_still_working_and_the_same_player_waits_for_it()
    {
        using var store = new PlayerStore(dir);
        var slow = store.Open(null, "slow", 0)!.Value.Uid;
        var other = store.Open(null, "other", 0)!.Value.Uid;
        // The two events fix the order: working tells that the first change is inside its
        // callback, and release keeps it there until the test lets go.
        using var working = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var first = Task.Run(() => store.Update(slow, doc =>
        {
            working.Set();
            Assert.True(release.Wait(Patience));
            return doc["login_cnt"] = 1;
        }));
        Assert.True(working.Wait(Patience));

        // With the first change still open, a change of another player goes through; one of the same player waits.
        await Task.Run(() => store.Update(other, doc => doc["login_cnt"] = 7)).WaitAsync(Patience);
        // Adds to what it finds, so the order shows in the result: 1 from the first change, then 1
        // + 1 = 2. Had it run on the document as it was before the first change finished, the
        // count would not end at 2.
        var second = Task.Run(() => store.Update(slow, doc => doc["login_cnt"] = (int)doc["login_cnt"]! + 1));
        // The timeout gives up the waiting but not the task, which stays blocked and finishes
        // after release is set.
        await Assert.ThrowsAsync<TimeoutException>(() => second.WaitAsync(TimeSpan.FromMilliseconds(200)));
        release.Set();
        await Task.WhenAll(first, second).WaitAsync(Patience);

        Assert.Equal((2, 7), (store.Read(slow, doc => (int)doc["login_cnt"]!), store.Read(other, doc => (int)doc["login_cnt"]!)));
    }

    [Fact]
    public async Task Changes_committed_together_keep_their_own_outcome_when_a_statement_of_one_fails()
    {
        const int Players = 48;
        const int Taken = 12;
        string[] uids;
        var failed = new bool[Players];
        using (var store = new PlayerStore(dir))
        {
            uids = Enumerable.Range(0, Players).Select(i => store.Open(null, "device-" + i, 0)!.Value.Uid).ToArray();

            // A second store on the same files hands out the same record ids first, so the first changes' inserts fail.
            using (var other = new PlayerStore(dir))
            {
                var uid = other.LoadOrCreate(null, "other", 0)!.Value.Uid;
                other.Change(uid, c =>
                {
                    for (var i = 0; i < Taken; i++)
                    {
                        c.AddRecord("credit", 0, new JObject());
                    }

                    return new HandlerReply(null, null);
                });
            }

            // Holds the threads until they are all ready, so that the changes arrive at nearly the
            // same time and can share a commit.
            using var start = new Barrier(Players);
            // LongRunning asks for a thread per task. On the thread pool, 48 tasks blocking at the
            // barrier could wait for the pool to grow and outlast the barrier's timeout.
            await Task.WhenAll(Enumerable.Range(0, Players).Select(i => Task.Factory.StartNew(
                () =>
                {
                    start.SignalAndWait(Patience);
                    try
                    {
                        store.Change(uids[i], c =>
                        {
                            c.Doc["basic"]!["credit"] = 1;
                            c.AddRecord("credit", 0, new JObject { ["change"] = 1 });
                            return new HandlerReply(null, null);
                        });
                    }
                    catch (Microsoft.Data.Sqlite.SqliteException)
                    {
                        // Each task writes just its own element, and the array is read after
                        // WhenAll, so no lock is needed.
                        failed[i] = true;
                    }
                },
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default))).WaitAsync(Patience);

            // A failed change uses up one taken id, so 12 of the 48 changes fail and 36 succeed.
            // Which players they are depends on the threads, which is why the outcome is recorded
            // per player.
            Assert.Equal(Taken, failed.Count(f => f));
        }

        // What each caller was told is what the database holds.
        using var reopened = new PlayerStore(dir);
        for (var i = 0; i < Players; i++)
        {
            // Document and record stand or fall together: a failed player has credit 0 and no
            // record, any other has credit 1 and one record.
            var credit = failed[i] ? 0 : 1;
            Assert.Equal(credit, reopened.Read(uids[i], doc => (int?)doc["basic"]!["credit"] ?? 0));
            Assert.Equal(credit, reopened.ListRecords(uids[i], "credit").Count);
        }
    }

    [Fact]
    public void Record_ids_given_out_before_the_commit_keep_rising_after_a_restart()
    {
        string uid;
        long before;
        using (var store = new PlayerStore(dir))
        {
            uid = store.LoadOrCreate(null, "device", 0)!.Value.Uid;
            // The order's id goes into the reply while the change is still being built, so it has
            // to be settled before the commit.
            store.Change(uid, c => new JObject { ["id"] = c.AddOrder("gift", 0, new JObject()) });
            before = store.ListRecords(uid, "gift").Single().Id;
        }

        using var reopened = new PlayerStore(dir);
        var reply = reopened.Change(uid, c => new JObject { ["id"] = c.AddOrder("gift", 0, new JObject()) });
        var records = reopened.ListRecords(uid, "gift");
        Assert.Equal(2, records.Count);
        // The newest record is listed first, so index 0 is the order made after the reopening.
        Assert.True(records[0].Id > before);
        Assert.Equal((string?)reply.Data!["id"], (string?)records[0].Doc["id"]);
    }

    [Fact]
    public void A_copy_read_from_the_store_is_the_callers_and_changes_nothing_stored()
    {
        using var store = new PlayerStore(dir);
        var uid = store.Open(null, "device", 0)!.Value.Uid;
        var copy = store.Load(uid)!;
        // Alters just the caller's copy; without an Update the stored balance stays at its
        // starting 0.
        copy["basic"]!["credit"] = 123;

        Assert.Equal(0, store.Read(uid, doc => (int)doc["basic"]!["credit"]!));
    }

    [Fact]
    public void A_stored_document_keeps_every_member_it_holds_and_its_unknown_members_through_changes()
    {
        // An old row as another writer left it: spaces, escapes, members this server does not know.
        const string Unknown = "{ \"a\\\"b\" : [1, 2.50, {\"deep\": null}], \"when\": \"2020-01-01T00:00:00Z\" }";
        // Comma, brace and bracket stand inside a string here, so code that looked for the end of
        // a value without minding quotes would cut it short.
        const string Escaped = "\"x,}]\\u0041\"";
        string uid;
        using (var store = new PlayerStore(dir))
        {
            uid = store.Open(null, "device", 0)!.Value.Uid;
            store.Close(uid);
        }

        var old = JsonText.ParseObject(ReadStored(uid));
        // The slice strips the outer braces of the compact text, so that spacing and further
        // members can be put around the old ones. One key is written with an escape and has to be
        // understood as the same name as its plain spelling.
        var text = "{ " + old.ToString(Newtonsoft.Json.Formatting.None)[1..^1] + " , \"future\" : " + Unknown + ", \"na\\u006De\" :" + Escaped + ", \"flag\": true }";
        WriteStored(uid, text);
        using (var store = new PlayerStore(dir))
        {
            Assert.Equal(JsonText.ParseObject(text).ToString(), store.Load(uid)!.ToString());
            // The three updates cover a changed nested value, an added member and a removed one,
            // while the unknown members are left untouched.
            store.Update(uid, doc => doc["basic"]!["credit"] = 7);
            store.Update(uid, doc => doc["added"] = new JArray(1));
            store.Update(uid, doc => doc.Remove("flag"));
        }

        var stored = ReadStored(uid);
        var expected = JsonText.ParseObject(text);
        expected["basic"]!["credit"] = 7;
        expected["added"] = new JArray(1);
        expected.Remove("flag");
        // DeepEquals ignores the order of object members but not that of array items, so the row
        // may be written in another order. The stored text is passed along to be shown on failure.
        Assert.True(JToken.DeepEquals(expected, JsonText.ParseObject(stored)), stored);
    }

    private string ReadStored(string uid)
    {
        // Goes round the store to see the row itself. Without pooling, disposing the connection
        // closes the file, which could otherwise still be held when the folder is deleted.
        using var db = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(dir, "players.db") + ";Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT doc FROM players WHERE uid = $uid";
        command.Parameters.AddWithValue("$uid", uid);
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Replaces a row behind the store's back, so it is called while no store is open that could
    /// hold the document in memory.
    /// </summary>
    private void WriteStored(string uid, string text)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(dir, "players.db") + ";Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "UPDATE players SET doc = $doc WHERE uid = $uid";
        command.Parameters.AddWithValue("$doc", text);
        command.Parameters.AddWithValue("$uid", uid);
        // An uid that matches no row would update nothing without an error, and the test would go
        // on with the old text.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
