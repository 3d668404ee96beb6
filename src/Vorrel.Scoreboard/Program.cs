namespace Vorrel.Scoreboard; internal static class Program { private static void Main() { } }
