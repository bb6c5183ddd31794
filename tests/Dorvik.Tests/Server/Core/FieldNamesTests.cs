using System.Text;
using Dorvik.Server;

namespace Dorvik.Tests;

public sealed class FieldNamesTests
{
    [Fact]
    public void Names_that_a_stranger_makes_up_never_take_the_place_of_the_games()
    {
        // More than the bound of names kept beyond the declared ones, whatever other tests sent before.
        for (var n = 0; n < 5_000; n++)
            FieldNames.Of($"made-up-{n}");

        var declared = Routes
            .All.Declared.SelectMany(route => route.Operation.Query.Concat(route.Operation.Form))
            .Distinct()
            .ToList();
        Assert.All(declared, name => Assert.Same(FieldNames.Of(name), FieldNames.Of(Encoding.UTF8.GetBytes(name))));
        Assert.NotSame(FieldNames.Of("made-up-last"), FieldNames.Of("made-up-last"));
    }
}
