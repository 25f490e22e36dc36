using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// The one writing connection of the player database. Writes that arrive while a commit is under way wait in a
/// queue, each asleep on its own; the first of them then commits all of them in one transaction, so 200 clients'
/// writes do not each pay for a commit. The log is copied into the database now and then from a connection of its
/// own, whose syncs never hold up the writer.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    // About the thousand log pages after which SQLite would copy the log itself, inside a commit.
    private const int WritesPerCheckpoint = 250;

    private readonly string connectionString;
    private readonly StoreConnection writer;
    private readonly object writeGate = new();
    private readonly ConcurrentQueue<QueuedWrite> queued = new();
    private readonly object checkpointGate = new();
    private int committing;
    private StoreConnection? checkpointer;
    private Task checkpointing = Task.CompletedTask;
    private int writesSinceCheckpoint;
    private bool disposed;

    public StoreWriter(string connectionString)
    {
        this.connectionString = connectionString;
        writer = new StoreConnection(connectionString);
        // WAL with normal syncing keeps every committed change through a killed process; only a power cut may lose
        // the last commits, never a half of one. Readers never wait for the writer.
        writer.Execute("PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA wal_autocheckpoint=0;");
    }

    /// <summary>Runs statements outside the queue, before the store is shared (its tables, its first figures).</summary>
    public T Setup<T>(Func<StoreConnection, T> work) => work(writer);

    public void Dispose()
    {
        // The write in flight and the log copy in flight finish before the connections go.
        lock (writeGate)
        {
            disposed = true;
        }

        // A copy under way holds its lock to the end; one not started yet sees the store gone.
        lock (checkpointGate)
        {
            checkpointer?.Dispose();
        }

        lock (writeGate)
        {
            writer.Dispose();
        }
    }

    /// <summary>
    /// Runs statements on the writing connection and returns once they are committed. Each runs under a savepoint
    /// of its own: one that fails is undone alone and its caller gets the fault, the others commit.
    /// </summary>
    public T Write<T>(Func<StoreConnection, T> work)
    {
        var write = new QueuedWrite<T>(work);
        queued.Enqueue(write);
        if (Interlocked.CompareExchange(ref committing, 1, 0) == 0 || write.WaitForTurn())
        {
            Lead();
        }

        return write.Result();
    }

    /// <summary>
    /// Commits what is queued (the leader's own write among it), then hands the writer to the first write queued
    /// since, so no caller keeps committing others' writes while its own reply waits.
    /// </summary>
    private void Lead()
    {
        CommitQueued();
        while (true)
        {
            if (queued.TryPeek(out var next))
            {
                next.Wake(lead: true);
                return;
            }

            // A full fence: the look at the queue below must not pass this release, or a write queued meanwhile
            // could find the writer taken while this thread finds the queue empty, and sleep for ever.
            Interlocked.Exchange(ref committing, 0);

            // A write queued just before the release found the writer taken and sleeps: take it back for it.
            if (queued.IsEmpty || Interlocked.CompareExchange(ref committing, 1, 0) != 0)
            {
                return;
            }
        }
    }

    /// <summary>Commits every queued write in one transaction; each is woken, done, when this returns.</summary>
    private void CommitQueued()
    {
        var batch = new List<QueuedWrite>();
        while (queued.TryDequeue(out var next))
        {
            batch.Add(next);
        }

        // The gate holds off the store's disposal while the batch runs.
        Monitor.Enter(writeGate);
        try
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            writer.Begin();
            try
            {
                foreach (var write in batch)
                {
                    writer.Execute("SAVEPOINT one");
                    try
                    {
                        write.Run(writer);
                    }
                    catch (Exception fault)
                    {
                        // Undoes this write alone; where SQLite already rolled the whole transaction back, this
                        // throws and the batch fails.
                        write.Fail(fault);
                        writer.Execute("ROLLBACK TO one");
                    }

                    writer.Execute("RELEASE one");
                }

                writer.Commit();
            }
            finally
            {
                writer.End();
            }

            writesSinceCheckpoint += batch.Count;
            if (writesSinceCheckpoint >= WritesPerCheckpoint && checkpointing.IsCompleted)
            {
                writesSinceCheckpoint = 0;
                checkpointing = Task.Run(Checkpoint);
            }
        }
        catch (Exception fault)
        {
            // Nothing of the batch reached the database.
            foreach (var write in batch)
            {
                write.Fail(fault);
            }
        }
        finally
        {
            Monitor.Exit(writeGate);
            foreach (var write in batch)
            {
                write.Wake(lead: false);
            }
        }
    }

    /// <summary>
    /// Copies what the log holds into the database as far as no reader still needs it, beside the writer; the log
    /// file is used again from its start once all of it was copied.
    /// </summary>
    private void Checkpoint()
    {
        lock (checkpointGate)
        {
            if (disposed)
            {
                return;
            }

            try
            {
                checkpointer ??= new StoreConnection(connectionString);
                checkpointer.Execute("PRAGMA wal_checkpoint(PASSIVE);");
            }
            catch (SqliteException)
            {
                // The next round copies what this one could not.
            }
        }
    }
}
