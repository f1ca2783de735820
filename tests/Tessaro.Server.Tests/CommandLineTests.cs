namespace Tessaro.Server.Tests;

/// <summary>The server program's command line: asking for help is not a mistake, an unknown word is.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--help" }, 0)]
    [InlineData(new[] { "--bogus" }, 2)]
    [InlineData(new[] { "--urls" }, 2)]
    public async Task The_program_answers_its_options_with_the_right_exit_code(string[] args, int expected)
    {
        Assert.Equal(expected, await Program.Main(args));
    }
}
