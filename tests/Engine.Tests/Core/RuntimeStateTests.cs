using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public class RuntimeStateTests
{
    sealed class Counter
    {
        public int value;
    }

    [Fact]
    public void A_new_runtime_starts_with_fresh_state_and_one_instance_per_type()
    {
        using (new Runtime())
        {
            Runtime.State<Counter>().value = 5;
            Assert.Same(Runtime.State<Counter>(), Runtime.State<Counter>());
        }
        using (new Runtime())
            Assert.Equal(0, Runtime.State<Counter>().value);
    }
}
