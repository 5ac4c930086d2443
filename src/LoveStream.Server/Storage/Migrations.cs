/*
 * Holds the SQL that builds the database and seeds the characters, as data that a store's
 * migration code executes. PostgresGameStore creates VersionTable first, then walks Steps from top
 * to bottom, skips each version already recorded, and records a version in the same transaction as
 * its script. The scripts are plain raw strings, not interpolated ones: markers such as {blob} and
 * {identity64} stay in the text until SqlDialect.Expand replaces them for the database in use.
 * List order matters, because step 2 fills and step 4 alters tables that step 1 creates, and
 * within step 1 a referenced table comes before those that refer to it.
 */
namespace LoveStream.Server.Storage;

/// <summary>The schema's history: both stores apply the same numbered steps in order.</summary>
internal static class Migrations
{
    /// <summary>
    /// Executed on each migration run before any version is looked up, hence IF NOT EXISTS; it goes
    /// to the database without Expand, so it must not contain markers. The primary key lets a
    /// version be recorded only once. A database that has recorded 1, 2 and 3 runs step 4 alone, so
    /// an edit to an applied script never reaches it: a schema change needs a new entry with an
    /// unused number at the end. Such a step meets tables that may hold rows, which is why the
    /// attempt column of step 4 is nullable: existing login_failures rows have no value for it.
    /// </summary>
    public const string VersionTable = "CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER PRIMARY KEY)";

    /// <remarks>
    /// Tables keyed by (player, ...) are stored by that key alone where the store allows it, and the ledger has
    /// no index: each commit writes every page it touched, so fewer pages per vote is what makes votes fast.
    /// A character's total is its seed plus several counter rows, so concurrent votes for one character
    /// (on PostgreSQL) rarely wait for each other's row lock.
    /// </remarks>
    public static readonly IReadOnlyList<(int Version, string Script)> Steps =
    [
        (1, """
            CREATE TABLE players (
                id {identity},
                username TEXT NULL UNIQUE,
                platform_id TEXT NULL UNIQUE,
                password_hash {blob} NULL,
                password_salt {blob} NULL,
                password_iterations INTEGER NOT NULL DEFAULT 0,
                sign_hash {blob} NULL,
                hearts {bigint} NOT NULL DEFAULT 0,
                super_status INTEGER NOT NULL DEFAULT 1,
                sidebar_reward INTEGER NOT NULL DEFAULT 0,
                album_opened INTEGER NOT NULL DEFAULT 0,
                album TEXT NOT NULL,
                last_login_day TEXT NULL,
                created_at {bigint} NOT NULL
            );
            CREATE TABLE tokens (
                token_hash {blob} PRIMARY KEY,
                player_id INTEGER NOT NULL REFERENCES players (id),
                last_used_at {bigint} NOT NULL
            );
            CREATE INDEX tokens_player ON tokens (player_id);
            CREATE TABLE ledger (
                id {identity64},
                player_id INTEGER NOT NULL REFERENCES players (id),
                reason TEXT NOT NULL,
                amount {bigint} NOT NULL,
                balance_after {bigint} NOT NULL,
                created_at {bigint} NOT NULL
            );
            CREATE TABLE player_days (
                player_id INTEGER NOT NULL REFERENCES players (id),
                day TEXT NOT NULL,
                login_reward_open INTEGER NOT NULL DEFAULT 0,
                login_reward_claimed INTEGER NOT NULL DEFAULT 0,
                video_rewards INTEGER NOT NULL DEFAULT 0,
                shares INTEGER NOT NULL DEFAULT 0,
                paid_votes INTEGER NOT NULL DEFAULT 0,
                extra_offer INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (player_id, day)
            ){without_rowid};
            CREATE TABLE characters (
                code TEXT PRIMARY KEY,
                name TEXT NOT NULL,
                seed_total {bigint} NOT NULL
            );
            CREATE TABLE character_totals (
                code TEXT NOT NULL REFERENCES characters (code),
                shard INTEGER NOT NULL,
                total {bigint} NOT NULL,
                PRIMARY KEY (code, shard)
            ){without_rowid};
            CREATE TABLE player_characters (
                player_id INTEGER NOT NULL REFERENCES players (id),
                code TEXT NOT NULL REFERENCES characters (code),
                total {bigint} NOT NULL,
                PRIMARY KEY (player_id, code)
            ){without_rowid};
            CREATE TABLE votes (
                id {identity64},
                player_id INTEGER NOT NULL REFERENCES players (id),
                code TEXT NOT NULL REFERENCES characters (code),
                scalar {bigint} NOT NULL,
                added {bigint} NOT NULL,
                extra INTEGER NOT NULL,
                doubled INTEGER NOT NULL,
                created_at {bigint} NOT NULL
            );
            CREATE TABLE archives (
                player_id INTEGER NOT NULL REFERENCES players (id),
                code TEXT NOT NULL,
                status TEXT NOT NULL,
                updated_at {bigint} NOT NULL,
                PRIMARY KEY (player_id, code)
            ){without_rowid};
            CREATE TABLE login_failures (
                subject TEXT NOT NULL,
                failed_at {bigint} NOT NULL
            );
            CREATE INDEX login_failures_subject ON login_failures (subject, failed_at);
            CREATE TABLE login_lockouts (
                subject TEXT PRIMARY KEY,
                locked_until {bigint} NOT NULL
            );
            """),
        (2, """
            INSERT INTO characters (code, name, seed_total) VALUES
                ('b001', '林小雨', 128600),
                ('b002', '苏晴', 117300),
                ('b003', '夏沫', 98400),
                ('b004', '唐糖', 86200),
                ('b005', '白露', 74900),
                ('b006', '顾念', 61500);
            """),
        (3, """
            CREATE TABLE store_probe (
                id INTEGER PRIMARY KEY,
                probed_at {bigint} NOT NULL
            );
            """),
        (4, """
            ALTER TABLE login_failures ADD COLUMN attempt TEXT NULL;
            """),
    ];
}
