/*
 * Starts two headless games in turn, so that state left by the first shows as an error in the
 * second.
 */
namespace Varnhold.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void OneGameAfterAnotherStartsWithoutAnError()
    {
        for (int run = 0; run < 2; run++)
        {
            using var game = HeadlessGame.Start();
            game.Run(3);

            Assert.Empty(game.Errors);
        }
    }
}
