/*
 * Checks what the analytics store does when its database file is damaged or locked by another
 * connection. A damaged file is moved aside and replaced, while a locked one is left in place and
 * its rows wait in memory. MakeDamaged prepares the broken files and HoldExclusive takes the lock.
 * Tests call Flush or Dispose to force writing, then look at the table, the files set aside and
 * the log.
 */
using Engine.Core;
using Platform.Analytics;

namespace Game.Tests.platform;

public sealed class AnalyticsRecoveryTests : AnalyticsTestBase
{
    /// <summary>
    /// These names are passed to MakeDamaged, which compares the first one literally and treats any
    /// other as corrupt pages.
    /// </summary>
    public static TheoryData<string> DamagedFixtures => new() { "not a database", "corrupt pages" };

    [Theory]
    [MemberData(nameof(DamagedFixtures))]
    public void A_damaged_file_is_moved_aside_logged_and_replaced_and_writing_goes_on(string fixture)
    {
        // The bytes are kept so that the file set aside can be shown to be the damaged one,
        // unchanged.
        var damaged = MakeDamaged(fixture);
        using var log = new LogCapture();
        using var store = NewStore();

        store.AddEvent(AnalyticsTarget.Analytics, "first", null);
        store.Flush();
        // The second event and flush show that the store keeps working on the fresh database, not
        // just that it recovers once.
        store.AddEvent(AnalyticsTarget.Analytics, "second", null);
        store.Flush();

        var aside = Assert.Single(AsideFiles());
        Assert.Equal(Path.Combine(DataFolder, "analytics.damaged-20250304T050607Z.db"), aside);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.StartsWith($"Analytics database {DatabasePath} is damaged (", warning.Text);
        Assert.EndsWith($"moved it to {aside} and started a fresh one.", warning.Text);
        Assert.Equal([["first"], ["second"]], Rows("SELECT name FROM events ORDER BY id"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_aside_name()
    {
        for (var round = 0; round < 2; round++)
        {
            File.WriteAllText(DatabasePath, "garbage " + round);
            // The store is disposed at the end of each round, which writes the event and releases
            // the file. The next round can then overwrite the fresh database with new garbage.
            using var store = NewStore();
            store.AddEvent(AnalyticsTarget.Analytics, "e", null);
        }

        // The clock is fixed, so both files want the same name and the second gets "-1". It is
        // listed first because "-" sorts before "." in ordinal order.
        Assert.Equal(
            [
                Path.Combine(DataFolder, "analytics.damaged-20250304T050607Z-1.db"),
                Path.Combine(DataFolder, "analytics.damaged-20250304T050607Z.db"),
            ],
            AsideFiles());
    }

    [Fact]
    public void A_locked_file_keeps_its_rows_queued_and_takes_them_when_released()
    {
        using var log = new LogCapture();
        using var store = NewStore();
        // The inner block ends the lock by closing the holder, before the flush that is expected
        // to succeed.
        using (var holder = Open(DatabasePath))
        {
            HoldExclusive(holder);
            store.AddEvent(AnalyticsTarget.Analytics, "while_locked", null);
            // This returns although nothing could be written. Only one row exists at this point,
            // which is why the warning below says 1.
            store.Flush();
            store.AddEvent(AnalyticsTarget.Analytics, "still_locked", null);
            store.Flush();
            store.AddEvent(AnalyticsTarget.Analytics, "after", null);
        }

        // The lock is gone, so the queued rows are now saved in the order they were added.
        store.Flush();

        Assert.Empty(AsideFiles());
        Assert.Equal([["while_locked"], ["still_locked"], ["after"]], Rows("SELECT name FROM events ORDER BY id"));
        // The second failed flush must not log another warning: one is given when the trouble
        // starts and one message when writing works again.
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.StartsWith($"Analytics database {DatabasePath} cannot be written now (", warning.Text);
        Assert.EndsWith("keeping 1 rows to try again.", warning.Text);
        // How many rows a write took depends on when the background writer woke; all of them are in the table above.
        Assert.Contains(log.Texts, t => t.StartsWith($"Analytics database {DatabasePath} written again; ", StringComparison.Ordinal)
            && t.EndsWith(" kept rows saved.", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Exit_while_the_file_stays_locked_reports_the_lost_rows_and_answers_id_requests()
    {
        using var log = new LogCapture();
        using var holder = Open(DatabasePath);
        HoldExclusive(holder);
        // Not in a using statement, because disposing while the holder still has the lock is the
        // step being tested.
        var store = NewStore();
        store.AddEvent(AnalyticsTarget.Analytics, "lost", null);
        var id = store.GetInstallationIdAsync("app_instance_id");

        store.Dispose();

        // Dispose must not leave the request hanging. The id is answered even though it could not
        // be saved.
        Assert.True(id.IsCompletedSuccessfully);
        Assert.Matches("^[0-9a-f]{32}$", await id);
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        // The two rows are the event and the newly made installation id.
        Assert.StartsWith($"Analytics database {DatabasePath}: dropped 2 rows (", error.Text);
        Assert.Empty(AsideFiles());
    }

    // The lock lasts until the holder's connection closes, which rolls the transaction back.
    private static void HoldExclusive(Microsoft.Data.Sqlite.SqliteConnection holder)
    {
        using var command = holder.CreateCommand();
        // Takes the lock at once instead of at the first write. Disposing the command does not end
        // the transaction, which belongs to the connection.
        command.CommandText = "BEGIN EXCLUSIVE";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Writes a broken file at the database path and returns its bytes. No store may have the file
    /// open when this is called.
    /// </summary>
    private byte[] MakeDamaged(string fixture)
    {
        if (fixture == "not a database")
        {
            // The bytes run 3, 10, 17 and so on, wrapping at 256, so the file does not begin with
            // the SQLite header.
            File.WriteAllBytes(DatabasePath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 7 + 3)).ToArray());
        }
        else
        {
            using (var store = NewStore())
            {
                // The rows make it a real database first. The block closes the store before the
                // file is opened for damage.
                for (var i = 0; i < 200; i++)
                    store.AddEvent(AnalyticsTarget.Analytics, "old", new Dictionary<string, object?> { ["i"] = i });
            }
            // Keep the 100-byte file header, so the file opens as a database, and wreck the schema page after it.
            using var file = File.OpenWrite(DatabasePath);
            file.Position = 100;
            // Overwrites bytes 100 to 499 only. OpenWrite does not truncate, so the rest of the
            // file stays as it was.
            file.Write(Enumerable.Repeat((byte)0xEE, 400).ToArray());
        }
        return File.ReadAllBytes(DatabasePath);
    }
}
