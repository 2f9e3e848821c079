/*
 * Builds the tester's panel and hands its three buttons to the readonly fields, which Begin
 * subscribes to after it has set up the request factory; until then a press does nothing.
 */
namespace Velmar.Test;

public sealed partial class ApiTester
{
    public ApiTester() =>
        Build(
            TesterFrame.Screen(
                "Server requests",
                "Ask the server for the app's info, log in, or forget this device's UUID",
                Row(
                        PositiveButton(out appButton, "App info"),
                        NegativeButton(out loginButton, "Log in"),
                        DestructiveButton(out deleteButton, "Delete UUID")
                    )
                    .Gap(16)
            )
        );
}
