namespace VarnelApp.World;

internal static class Program
{
    private static int Main() => 0;
}
