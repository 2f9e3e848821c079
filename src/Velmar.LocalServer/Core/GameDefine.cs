namespace Velmar.LocalServer;

/// <summary>The keys of the game-define table, which only the server reads.</summary>
static class GameDefine
{
    public const string StartName = "START_NAME";
    public const string StartComment = "START_COMMENT";
    public const string StartTutorialStep = "START_TUTORIAL_STEP";
    public const string DuplicatePilotPieces = "DUPLICATE_PILOT_PIECES";

    extension(MemoryDatabase master)
    {
        public string GameText(string key) => master.GameDefineMasterTable.FindByDefineKey(key).Value;

        public int GameNumber(string key) => int.Parse(master.GameText(key));

        /// <param name="key">One of <see cref="UserDefine"/>.</param>
        public int UserNumber(string key) => int.Parse(master.UserDefineMasterTable.FindByDefineKey(key).Value);
    }
}
