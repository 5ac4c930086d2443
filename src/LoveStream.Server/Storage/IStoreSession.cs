namespace LoveStream.Server.Storage;

/// <summary>The data operations available inside one transaction of <see cref="IGameStore"/>.</summary>
internal interface IStoreSession
{
    Task<PlayerRow?> FindPlayerByUsernameAsync(string username);
    Task<PlayerRow?> FindPlayerByPlatformIdAsync(string platformId);

    /// <summary>Reads a player; inside a write it also locks the row until the transaction ends.</summary>
    Task<PlayerRow?> GetPlayerAsync(long playerId);

    /// <summary>Inserts a player unless the username or platform id is taken; returns the new id or null.</summary>
    Task<long?> InsertPlayerAsync(NewPlayer player);

    /// <summary>Replaces the sign; with <paramref name="expectedHash"/> only if the stored one still equals it.</summary>
    Task<bool> ReplaceSignAsync(long playerId, byte[]? expectedHash, byte[] newHash);

    Task SetLastLoginDayAsync(long playerId, string day);
    Task SetSuperStatusAsync(long playerId, int status);
    Task SetSidebarRewardAsync(long playerId, int claimed);
    Task SetAlbumAsync(long playerId, string album, bool opened);

    /// <summary>Adds <paramref name="amount"/> to the balance and appends the ledger row; null (and no change) when the balance would fall below zero.</summary>
    Task<long?> ChangeHeartsAsync(long playerId, long amount, string reason, long atMs);

    Task InsertTokenAsync(byte[] tokenHash, long playerId, long atMs);
    Task<TokenRow?> FindTokenAsync(byte[] tokenHash);
    /// <summary>Records a use of the token (never moving its last use back); false when the store no longer has it.</summary>
    Task<bool> TouchTokenAsync(byte[] tokenHash, long atMs);
    Task DeleteTokenAsync(byte[] tokenHash);
    Task DeleteTokensUsedBeforeAsync(long playerId, long cutoffMs);

    /// <summary>The player's counters for one calendar day, created empty when missing.</summary>
    Task<DayRow> GetDayAsync(long playerId, string day);
    Task<DayRow?> FindDayAsync(long playerId, string day);
    Task SaveDayAsync(DayRow row);

    Task<IReadOnlyList<RankRow>> GetRankAsync();
    /// <summary>Adds to a known character's total; <paramref name="spreadKey"/> picks one of its counter rows.</summary>
    Task AddToCharacterAsync(string code, long amount, long spreadKey);
    Task<long> AddToPlayerCharacterAsync(long playerId, string code, long amount);
    Task InsertVoteAsync(VoteRow vote);

    Task<ArchiveRow?> FindArchiveAsync(long playerId, string code);
    Task SaveArchiveAsync(long playerId, string code, string status, long atMs);

    /// <summary>Serialises concurrent updates of one throttle subject.</summary>
    Task LockSubjectAsync(string subject);
    Task<long?> GetLockoutAsync(string subject);
    Task SetLockoutAsync(string subject, long untilMs);
    /// <summary>Forgets rows older than the window, then counts failures and attempts still being checked.</summary>
    Task<int> CountLoginAttemptsAsync(string subject, long windowStartMs);
    Task AddLoginAttemptAsync(string subject, string attempt, long atMs);
    /// <summary>Turns an attempt into a failure; returns the subject's failures (not counting attempts in flight).</summary>
    Task<int> ConfirmLoginFailureAsync(string subject, string attempt);
    Task RemoveLoginAttemptAsync(string subject, string attempt);
    Task ClearLoginFailuresAsync(string subject);

    /// <summary>A one-row write that shows whether the store takes writes again.</summary>
    Task ProbeAsync(long atMs);
}
