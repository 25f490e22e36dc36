using Microsoft.Data.Sqlite;

namespace ZizuzirUru.Desktop.Tests;

public sealed class TypingAndTappingWindowTests
{
    [DrivenWindowFact]
    public async Task Ten_digits_typed_25_ms_apart_all_land_and_a_one_command_click_on_send_sms_sends_them()
    {
        string folder = Directory.CreateTempSubdirectory("driven-window-").FullName;
        try
        {
            await using (DrivenWindow window = await DrivenWindow.StartAsync(Path.Combine(folder, "data"), "--open-ui", "GetVerifyCodeUI"))
            {
                window.Until(() => window.Log.Contains("[ScreenOpener]GetVerifyCodeUI opens", StringComparison.Ordinal), TimeSpan.FromSeconds(60), "the number screen did not open:\n" + window.Log);

                // The number field has the focus as the screen opens; the pauses let its opening tween settle.
                window.Play("sleep 1", "@360,300", "type --delay 25 0123456789", "sleep 0.5", "@360,628", "sleep 0.3", "click 1");

                string? sent = null;
                window.Until(() => (sent = SentNumber(window.DataFolder)) != null, TimeSpan.FromSeconds(20), "no code was requested:\n" + window.Log);
                Assert.Equal("+860123456789", sent);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The number the local server was asked to send a code to (the one its player verifies), or null while it has none.</summary>
    private static string? SentNumber(string dataFolder)
    {
        string db = Path.Combine(dataFolder, "LocalServer", "players.db");
        if (!File.Exists(db))
        {
            return null;
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT phone FROM phone_checks LIMIT 1";
        try
        {
            return command.ExecuteScalar() as string;
        }
        catch (SqliteException)
        {
            // The server creates its tables on start; until then there is nothing to read.
            return null;
        }
    }
}
