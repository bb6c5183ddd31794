using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>
/// The one thread that changes the store. Calls are run in the order that they came, one after another, so that no
/// two of them ever interleave. Those that wait together share one transaction, each in a savepoint of its own that an
/// exception undoes alone, and one commit, so that one wait for the disk serves them all. Only after that commit are
/// their replies let go.
/// </summary>
internal sealed class Writer : IDisposable
{
    /// <summary>At most so many calls share a commit, so that the first of them does not wait long for the last.</summary>
    private const int Batch = 64;

    /// <summary>How many answered calls the planted fault of <see cref="ServerOptions.ReplyBeforeCommit"/> leaves uncommitted.</summary>
    private const int FaultyCommitAfter = 64;

    private const int SqliteFull = 13;

    private readonly Sql sql;
    private readonly ServerOptions options;
    private readonly BlockingCollection<Job> waiting = new();
    private readonly Thread thread;
    private readonly WriterTimes? times;

    /// <summary>Where its time goes, where <see cref="ServerOptions.TimeWriter"/> asks for it.</summary>
    public WriterTimes? Times => times;
    private int answeredUncommitted;

    /// <summary>The calls of the transaction under way that are done, to be undone with it should it fail.</summary>
    private readonly List<Job> done = new(Batch);

    public Writer(Sql sql, ServerOptions options)
    {
        (this.sql, this.options) = (sql, options);
        times = options.TimeWriter ? new WriterTimes(options.Clock, options.Log) : null;
        thread = new Thread(Work) { IsBackground = true, Name = "Store writer" };
        thread.Start();
    }

    /// <summary>Runs the work on a call opened on the writing connection, once every call before it is done.</summary>
    /// <param name="operation">What the call is, named by its text in the times of <see cref="ServerOptions.TimeWriter"/>.</param>
    /// <returns>The call and its result, once its changes are on disk; or the exception that undid it.</returns>
    public Task<(Call Call, object Result)> Run(object operation, Func<Sql, Call> open, Func<Call, object> work)
    {
        if (Thread.CurrentThread == thread)
            throw new InvalidOperationException("A call can't wait for another call.");
        var job = new Job(operation, open, work);
        waiting.Add(job);
        return job.Reply.Task;
    }

    public void Dispose()
    {
        waiting.CompleteAdding();
        thread.Join();
        waiting.Dispose();
        times?.Log();
    }

    private void Work()
    {
        var batch = new List<Job>();
        while (waiting.TryTake(out var first, Timeout.Infinite))
        {
            batch.Add(first);
            while (batch.Count < Batch && waiting.TryTake(out var next))
                batch.Add(next);
            try
            {
                Commit(batch);
            }
            catch (Exception error)
            {
                // The store itself failed (the disk, say): what was not answered is not done.
                Undo(done);
                Fail(batch, error);
                try
                {
                    if (InTransaction())
                        sql.Run("ROLLBACK");
                }
                catch (SqliteException) { }
            }
            batch.Clear();
            times?.LogWhenDue();
        }
    }

    private void Commit(List<Job> batch)
    {
        done.Clear();
        if (options.ReplyBeforeCommit && InTransaction() && answeredUncommitted >= FaultyCommitAfter)
        {
            sql.Run("COMMIT");
            answeredUncommitted = 0;
        }
        if (!InTransaction())
            sql.Run("BEGIN IMMEDIATE");
        foreach (var job in batch)
        {
            if (!InTransaction())
            {
                // The store undid the whole transaction (a full disk, say), and what was done in it with it.
                Undo(done);
                Fail(done, new SqliteException("The store undid the transaction.", 1));
                done.Clear();
                sql.Run("BEGIN IMMEDIATE");
            }
            sql.Run("SAVEPOINT call");
            var started = times?.Now ?? 0;
            var worked = started;
            Call? call = null;
            try
            {
                call = job.Open(sql);
                var result = job.Work(call);
                worked = times?.Now ?? 0;
                call.Documents.SaveChanges();
                sql.Run("RELEASE call");
                (job.Call, job.Result) = (call, result);
                done.Add(job);
            }
            catch (Exception error)
            {
                if (InTransaction())
                    sql.Run("ROLLBACK TO call; RELEASE call");
                call?.Undone();
                job.Reply.TrySetException(error);
                if (!InTransaction())
                {
                    // The store undid the whole transaction with it (a full disk, say): the calls before it, for the same cause.
                    Undo(done);
                    Fail(done, error);
                    done.Clear();
                }
            }
            times?.Add(job.Operation, started, Math.Max(started, worked));
        }

        if (options.ReplyBeforeCommit)
        {
            // The planted fault answers at once, and leaves the commit to a later batch.
            answeredUncommitted += done.Count;
            Reply(done);
            done.Clear();
            return;
        }
        var committing = times?.Now ?? 0;
        try
        {
            if (options.DiskFull?.Invoke() is true)
                throw new SqliteException("database or disk is full", SqliteFull);
            sql.Run("COMMIT");
            times?.AddCommit(committing);
        }
        catch (Exception error)
        {
            if (InTransaction())
                sql.Run("ROLLBACK");
            Undo(done);
            Fail(done, error);
            done.Clear();
            return;
        }
        Reply(done);
        done.Clear();
    }

    /// <summary>Takes back what the calls changed at once, the last call first.</summary>
    private static void Undo(List<Job> jobs)
    {
        for (var i = jobs.Count - 1; i >= 0; i--)
            jobs[i].Call?.Undone();
    }

    private void Reply(List<Job> done)
    {
        foreach (var job in done)
        {
            try
            {
                job.Call!.Committed();
            }
            catch (Exception error)
            {
                options.Log.LogError(error, "What a call keeps in memory could not follow its commit");
            }
            job.Reply.TrySetResult((job.Call!, job.Result!));
        }
    }

    private static void Fail(List<Job> jobs, Exception error)
    {
        foreach (var job in jobs)
            job.Reply.TrySetException(error);
    }

    private bool InTransaction() => SQLitePCL.raw.sqlite3_get_autocommit(sql.Connection.Handle) == 0;

    private sealed class Job(object operation, Func<Sql, Call> open, Func<Call, object> work)
    {
        public object Operation => operation;
        public Func<Sql, Call> Open => open;
        public Func<Call, object> Work => work;
        public TaskCompletionSource<(Call, object)> Reply { get; } =
            new(TaskCreationOptions.RunContinuationsAsynchronously);
        public Call? Call { get; set; }
        public object? Result { get; set; }
    }
}
