/*
 * Runs a command-line program with bytes as its input, waits for it to end, and returns its output
 * or throws if its exit code is not 0.
 */
using System.Diagnostics;

namespace Zarvikon.Tools;

internal static class OutsideProgram
{
    /// <summary>Feeds a program its input and returns all that it wrote.</summary>
    public static byte[] Run(string name, IEnumerable<string> arguments, ReadOnlySpan<byte> input)
    {
        var start = new ProcessStartInfo(name, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        using var output = new MemoryStream();
        // Reading starts before writing. Otherwise a program with much output could fill its pipe
        // and stop, while this side waits for it to take more input.
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        process.StandardInput.BaseStream.Write(input);
        // Marks the end of the input; a program that reads to the end would otherwise wait
        // forever, and so would the lines below.
        process.StandardInput.Close();
        reading.Wait();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.ToArray()
            : throw new InvalidOperationException($"{name} ended with code {process.ExitCode}.");
    }
}
