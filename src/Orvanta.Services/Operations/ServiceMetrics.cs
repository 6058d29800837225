/*
 * Keeps running totals in memory for requests, latencies, logins, lockouts and registrations,
 * which Text renders on demand. Recording can happen on many threads at once: plain counters use
 * atomic updates, while each histogram is guarded by a lock on itself, taken both to record and to
 * print. Text holds no lock over the whole, so separate metrics may be from slightly different
 * moments. Totals start at zero with each instance.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Orvanta.Services.Operations;

/// <summary>Counters and latency histograms, written in the Prometheus text format.</summary>
public sealed class ServiceMetrics
{
    /// <summary>
    /// Upper bounds in seconds, in ascending order; position i here belongs to Counts[i] in each
    /// histogram.
    /// </summary>
    static readonly double[] Buckets = [0.001, 0.0025, 0.005, 0.01, 0.025, 0.05, 0.1, 0.25, 0.5, 1, 2.5];

    sealed class Histogram
    {
        public readonly long[] Counts = new long[Buckets.Length];
        public long Count;
        public double Sum;
    }

    /// <summary>
    /// Each distinct key stays for the life of the instance, so paths must come from a bounded set;
    /// RequestLog passes "other" for unknown ones.
    /// </summary>
    readonly ConcurrentDictionary<(string Service, string Path, int Status), long> requests = new();
    readonly ConcurrentDictionary<(string Service, string Path), Histogram> latencies = new();
    readonly ConcurrentDictionary<string, long> logins = new(StringComparer.Ordinal);
    long lockouts, registrations;

    public void Request(string service, string path, int status, double seconds)
    {
        requests.AddOrUpdate((service, path, status), 1, static (_, n) => n + 1);
        var histogram = latencies.GetOrAdd((service, path), static _ => new Histogram());
        lock (histogram)
        {
            histogram.Count++;
            histogram.Sum += seconds;
            // Buckets are cumulative, as the format expects: 0.03 s raises the six from 0.05 to
            // 2.5, while 3 s raises none and appears only in Count.
            for (int i = 0; i < Buckets.Length; i++)
                if (seconds <= Buckets[i]) histogram.Counts[i]++;
        }
    }

    public void Login(bool succeeded) => logins.AddOrUpdate(succeeded ? "success" : "failure", 1, static (_, n) => n + 1);

    public void Lockout() => Interlocked.Increment(ref lockouts);

    public void Registration() => Interlocked.Increment(ref registrations);

    public string Text()
    {
        var text = new StringBuilder();
        // Invariant formatting keeps the decimal point a "." whatever the server's culture.
        var inv = CultureInfo.InvariantCulture;
        text.Append("# HELP orvanta_requests_total Requests answered, by service, path and status.\n# TYPE orvanta_requests_total counter\n");
        foreach (var ((service, path, status), n) in requests.OrderBy(static e => e.Key))
            text.Append(inv, $"orvanta_requests_total{{service=\"{service}\",path=\"{path}\",status=\"{status}\"}} {n}\n");
        text.Append("# HELP orvanta_request_seconds Time to answer a request.\n# TYPE orvanta_request_seconds histogram\n");
        foreach (var ((service, path), h) in latencies.OrderBy(static e => e.Key))
            lock (h)
            {
                string labels = $"service=\"{service}\",path=\"{path}\"";
                for (int i = 0; i < Buckets.Length; i++)
                    text.Append(inv, $"orvanta_request_seconds_bucket{{{labels},le=\"{Buckets[i]}\"}} {h.Counts[i]}\n");
                // The +Inf bucket has no slot in Counts; it equals the total count by definition.
                text.Append(inv, $"orvanta_request_seconds_bucket{{{labels},le=\"+Inf\"}} {h.Count}\n");
                text.Append(inv, $"orvanta_request_seconds_sum{{{labels}}} {h.Sum}\n");
                text.Append(inv, $"orvanta_request_seconds_count{{{labels}}} {h.Count}\n");
            }
        text.Append("# HELP orvanta_logins_total Login attempts by result.\n# TYPE orvanta_logins_total counter\n");
        // The names must match those used in Login. Listing them here prints both series, with 0
        // for a result not yet seen.
        foreach (string result in (string[])["success", "failure"])
            text.Append(inv, $"orvanta_logins_total{{result=\"{result}\"}} {logins.GetValueOrDefault(result)}\n");
        text.Append("# HELP orvanta_lockouts_total Accounts locked after failed logins.\n# TYPE orvanta_lockouts_total counter\n");
        text.Append(inv, $"orvanta_lockouts_total {Interlocked.Read(ref lockouts)}\n");
        text.Append("# HELP orvanta_registrations_total Accounts made.\n# TYPE orvanta_registrations_total counter\n");
        text.Append(inv, $"orvanta_registrations_total {Interlocked.Read(ref registrations)}\n");
        return text.ToString();
    }
}
