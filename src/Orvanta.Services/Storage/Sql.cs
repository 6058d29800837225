/*
 * Extends database connections with short helpers that the stores share for both database
 * providers. Command builds a parameterized command, and the execute, scalar and query helpers
 * each run one and dispose it, leaving the connection to the caller. Long and Int read columns
 * whatever integer width the provider returns.
 */
using System.Data.Common;

namespace Orvanta.Services.Storage;

/// <summary>Parameterized commands in one line each; values never enter the SQL text.</summary>
static class Sql
{
    /// <summary>
    /// The caller disposes the command and, inside a transaction, sets its Transaction property.
    /// </summary>
    public static DbCommand Command(this DbConnection connection, string text, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            // ADO.NET expects DBNull for an SQL NULL, not a null reference.
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    public static async Task<int> ExecuteAsync(this DbConnection connection, CancellationToken cancel, string text, params (string, object?)[] parameters)
    {
        await using var command = connection.Command(text, parameters);
        return await command.ExecuteNonQueryAsync(cancel);
    }

    public static async Task<object?> ScalarAsync(this DbConnection connection, CancellationToken cancel, string text, params (string, object?)[] parameters)
    {
        await using var command = connection.Command(text, parameters);
        object? value = await command.ExecuteScalarAsync(cancel);
        // A missing row and a NULL column both come back as null, so callers need only one test.
        return value is DBNull ? null : value;
    }

    public static async Task<List<T>> QueryAsync<T>(this DbConnection connection, CancellationToken cancel, Func<DbDataReader, T> row, string text, params (string, object?)[] parameters)
    {
        await using var command = connection.Command(text, parameters);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        var rows = new List<T>();
        while (await reader.ReadAsync(cancel)) rows.Add(row(reader));
        // Rows are mapped while the reader stands on them and returned as a full list, so the
        // result outlives the connection.
        return rows;
    }

    /// <summary>
    /// Converting accepts a 32-bit or 64-bit value alike; a NULL column throws, so nullable columns
    /// need an IsDBNull test first.
    /// </summary>
    public static long Long(this DbDataReader reader, int column) => Convert.ToInt64(reader.GetValue(column), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Values beyond the int range throw OverflowException instead of wrapping.
    /// </summary>
    public static int Int(this DbDataReader reader, int column) => Convert.ToInt32(reader.GetValue(column), System.Globalization.CultureInfo.InvariantCulture);
}
