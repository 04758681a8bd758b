using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Backend;

/// <summary>
/// Where the SQL of the two stores differs: how a document's field is read, how a row is replaced, which column orders rows from
/// oldest to newest, how a write holds others back, and the schema. Everything else is written once, in the SQL both understand.
/// </summary>
internal abstract class Dialect
{
    /// <summary>A setting that starts like this names a PostgreSQL database; anything else is the path of a SQLite file.</summary>
    public static bool IsPostgres(string database) =>
        database.StartsWith("postgres://", StringComparison.OrdinalIgnoreCase)
        || database.StartsWith("postgresql://", StringComparison.OrdinalIgnoreCase)
        || database.StartsWith("Host=", StringComparison.OrdinalIgnoreCase);

    /// <summary>The settings of a PostgreSQL database, from either form: Host=...;Database=... or postgres://user:secret@host:port/database.</summary>
    public static string PostgresSettings(string database)
    {
        if (database.StartsWith("Host=", StringComparison.OrdinalIgnoreCase))
            return database;
        var address = new Uri(database);
        var (user, secret) = address.UserInfo.Split(':', 2) is [var name, var password]
            ? (Uri.UnescapeDataString(name), Uri.UnescapeDataString(password))
            : (Uri.UnescapeDataString(address.UserInfo), null);
        return new NpgsqlConnectionStringBuilder
        {
            Host = address.Host,
            Port = address.IsDefaultPort || address.Port < 0 ? 5432 : address.Port,
            Database = Uri.UnescapeDataString(address.AbsolutePath.TrimStart('/')) is { Length: > 0 } named ? named : null,
            Username = user.Length > 0 ? user : null,
            Password = secret,
        }.ConnectionString;
    }

    /// <summary>Grows with every row written or replaced, so that the highest is the newest.</summary>
    public abstract string Newest { get; }

    /// <summary>After a query that reads rows which the write will change: no other writer changes them in between.</summary>
    public abstract string ForUpdate { get; }

    /// <summary>After a query of rows to change: those that another write has locked are left out rather than waited for.</summary>
    public abstract string SkipLocked { get; }

    /// <summary>Stands before an OFFSET with no limit.</summary>
    public abstract string NoLimit { get; }

    /// <summary>A text field of the document in the column body.</summary>
    public abstract string Text(string field);

    /// <summary>A number field of the document, or null where the field holds no number.</summary>
    public abstract string Number(string field);

    public abstract string If(string condition, string then, string otherwise);

    /// <summary>What the document takes with its id, in bytes of UTF-8: an id can be far longer than a small document.</summary>
    public abstract string Bytes { get; }

    /// <summary>Inserts a row, or replaces the one with the same key; the values stand for $1, $2 and so on, in column order.</summary>
    /// <param name="select">A query whose rows are inserted, in place of one row of values.</param>
    public abstract string Replace(string table, string[] key, string[] others, string? select = null);

    /// <summary>Only inside a write: the statement that keeps other writers of the same key waiting until this write ends, or null.</summary>
    public abstract string? Lock { get; }

    /// <summary>Creates the tables, or brings older ones up to date.</summary>
    public abstract void Upgrade(Database database);

    /// <summary>A write that lost a race with another writer, and may simply run again.</summary>
    public abstract bool CanRetry(DbException failure);

    /// <summary>The store gave up on a statement or a lock, or did not answer in time: it is busy or frozen, and the caller waits.</summary>
    public virtual bool TookTooLong(Exception failure) => failure is SqliteException { SqliteErrorCode: 5 or 6 };

    /// <summary>
    /// The text of an object of the document's fields that are set, with the row's id under <paramref name="idField"/>: it is built
    /// in the store, so that a reader neither parses nor writes out the document.
    /// </summary>
    public abstract string Published(string[] fields, string idField);

    /// <summary>Rows of a list given as JSON text in a value: the FROM clause, and the item of each at a place.</summary>
    public abstract string Elements(string value);

    public abstract string Element(int place, bool number);

    /// <summary>How saves are found by the account they name, which is any text in a report of a broken save.</summary>
    protected virtual string AccountIndex => $"(collection, {Text("GoogleID")})";

    /// <summary>The rank that a team is drawn at, as <see cref="ArenaRule.RankFoughtAt"/> gives it.</summary>
    public string SlotRank => If($"{Number("Rang")} = -1", Number("CurRang"), Number("Rang"));

    /// <summary>A team's wins less its losses.</summary>
    public virtual string Balance => $"({Number("Wins")}) - ({Number("Loses")})";

    /// <summary>Tables that both stores hold alike, and the indexes whose expressions the dialect writes.</summary>
    protected string CommonSchema => $"""
        CREATE TABLE IF NOT EXISTS deals (
            identity TEXT NOT NULL, team TEXT NOT NULL, rank INTEGER NOT NULL, wins INTEGER NOT NULL, loses INTEGER NOT NULL,
            dealt BIGINT NOT NULL, PRIMARY KEY (identity, team));
        CREATE INDEX IF NOT EXISTS deals_by_time ON deals (dealt);
        CREATE TABLE IF NOT EXISTS credits (team TEXT NOT NULL, reporter TEXT NOT NULL, origin TEXT NOT NULL, credited BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS credits_by_team ON credits (team, credited);
        CREATE TABLE IF NOT EXISTS counts (
            kind TEXT NOT NULL, caller TEXT NOT NULL, number INTEGER NOT NULL, moment BIGINT NOT NULL, PRIMARY KEY (kind, caller));
        CREATE INDEX IF NOT EXISTS counts_by_moment ON counts (kind, moment);
        CREATE INDEX IF NOT EXISTS tokens_by_owner ON tokens (owner);
        CREATE INDEX IF NOT EXISTS tokens_by_use ON tokens (used);
        CREATE INDEX IF NOT EXISTS by_stage ON documents (collection, {Text("PatchID")}, {Text("BattleName")});
        CREATE INDEX IF NOT EXISTS by_run ON documents (collection, {Text("RunID")});
        CREATE INDEX IF NOT EXISTS by_account ON documents {AccountIndex};
        UPDATE documents SET size = {Bytes} WHERE size IS NULL;
        DROP INDEX IF EXISTS by_owner;
        CREATE INDEX IF NOT EXISTS by_owner_size ON documents (owner, size);
        CREATE INDEX IF NOT EXISTS by_slot ON documents (
            collection, {Text("PatchID")}, {Text("BattleName")}, {SlotRank},
            coalesce({Number("Rando")}, 0));
        CREATE INDEX IF NOT EXISTS by_score ON documents (
            collection, {Text("PatchID")}, {Number("Rating")}, {Balance});
        DROP INDEX IF EXISTS by_uploader;
        DROP INDEX IF EXISTS by_upload_origin;
        CREATE INDEX IF NOT EXISTS by_uploader_slot ON documents (collection, owner, {Text("PatchID")}, {Text("BattleName")}, {SlotRank});
        CREATE INDEX IF NOT EXISTS by_origin_slot ON documents (collection, origin, {Text("PatchID")}, {Text("BattleName")}, {SlotRank});
        CREATE TABLE IF NOT EXISTS players (
            identity TEXT PRIMARY KEY, rank INTEGER NOT NULL, run TEXT NOT NULL, wins INTEGER NOT NULL, loses INTEGER NOT NULL,
            stage INTEGER NOT NULL, first_seen BIGINT NOT NULL, battles INTEGER NOT NULL, last_battle BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS held (
            team TEXT NOT NULL, reporter TEXT NOT NULL, origin TEXT NOT NULL, won INTEGER NOT NULL, rank INTEGER NOT NULL,
            credited BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS held_by_reporter ON held (reporter);
        CREATE INDEX IF NOT EXISTS held_by_time ON held (credited);
        CREATE TABLE IF NOT EXISTS raters (team TEXT NOT NULL, origin TEXT NOT NULL, since BIGINT NOT NULL, PRIMARY KEY (team, origin));
        """;

    public static Dialect Sqlite { get; } = new SqliteDialect();

    public static Dialect Postgres { get; } = new PostgresDialect();

    private sealed class SqliteDialect : Dialect
    {
        public override string Newest => "rowid";

        public override string ForUpdate => "";

        public override string SkipLocked => "";

        public override string NoLimit => "LIMIT -1";

        public override string Bytes => "(length(CAST(body AS BLOB)) + length(CAST(id AS BLOB)))";

        // The one writer holds every other back already.
        public override string? Lock => null;

        public override string Text(string field) => $"body ->> '{field}'";

        // A merge into an empty object drops the fields that the document lacks, or holds as null, as a copy of the set ones would.
        public override string Published(string[] fields, string idField) =>
            $"json_set(json_patch('{{}}', json_object({string.Join(", ", fields.Select(name => $"'{name}', body -> '$.{name}'"))})), '$.{idField}', id)";

        public override string Elements(string value) => $"json_each({value})";

        public override string Element(int place, bool number) => $"value ->> {place}";

        public override string Number(string field) => $"body ->> '{field}'";

        public override string If(string condition, string then, string otherwise) => $"iif({condition}, {then}, {otherwise})";

        // A replaced row gets a new row number, which moves it to the end.
        public override string Replace(string table, string[] key, string[] others, string? select = null)
        {
            string[] columns = [.. key, .. others];
            return $"INSERT OR REPLACE INTO {table} ({string.Join(", ", columns)}) {select ?? $"VALUES ({Values(columns.Length)})"}";
        }

        public override bool CanRetry(DbException failure) => false;

        public override void Upgrade(Database database)
        {
            database.Execute("""
                CREATE TABLE IF NOT EXISTS documents (
                    collection TEXT NOT NULL, id TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY (collection, id));
                CREATE TABLE IF NOT EXISTS accounts (
                    name TEXT PRIMARY KEY, id TEXT NOT NULL UNIQUE, salt TEXT NOT NULL, secret_hash TEXT NOT NULL, name_key TEXT);
                CREATE TABLE IF NOT EXISTS tokens (token_hash TEXT PRIMARY KEY, owner TEXT NOT NULL, created INTEGER NOT NULL,
                    used INTEGER NOT NULL DEFAULT 0);
                """);

            // Files from before documents had owners lack the column, and their documents go to whoever writes them first; and
            // from before teams kept the address that uploaded them, and documents their size.
            foreach (var (column, type) in ((string, string)[])[("owner", "TEXT"), ("origin", "TEXT"), ("size", "INTEGER")])
            {
                if (!Columns(database, "documents").Contains(column))
                    database.Execute($"ALTER TABLE documents ADD COLUMN {column} {type}");
            }

            var accountColumns = Columns(database, "accounts");
            if (accountColumns.Contains("token_hash"))
                database.Execute("ALTER TABLE accounts DROP COLUMN token_hash");
            if (!accountColumns.Contains("name_key"))
                database.Execute("ALTER TABLE accounts ADD COLUMN name_key TEXT");
            if (!Columns(database, "tokens").Contains("used"))
                database.Execute("ALTER TABLE tokens ADD COLUMN used INTEGER NOT NULL DEFAULT 0");
            database.Execute("UPDATE tokens SET used = created WHERE used = 0");
            database.Execute(CommonSchema);
            Accounts.KeyNames(database, "rowid");
            database.Execute("CREATE UNIQUE INDEX IF NOT EXISTS accounts_by_key ON accounts (name_key)");
        }

        private static List<string?> Columns(Database database, string table) =>
            database.Rows($"SELECT name FROM pragma_table_info('{table}')").ConvertAll(column => column[0]);
    }

    /// <summary>
    /// Bodies are kept as the text that was written, as in the SQLite file, and read as JSON where a query looks into them. Rows are
    /// ordered by a sequence, which a replace draws from anew.
    /// </summary>
    private sealed class PostgresDialect : Dialect
    {
        // Any number: it only has to be the same for every server of the database.
        private const long SchemaLock = 0x51756f726c616e;

        public override string Newest => "seq";

        public override string ForUpdate => " FOR UPDATE";

        public override string SkipLocked => " FOR UPDATE SKIP LOCKED";

        public override string NoLimit => "LIMIT ALL";

        public override string Bytes => "(octet_length(body) + octet_length(id))";

        public override string? Lock => "SELECT pg_advisory_xact_lock(hashtextextended($1, 0))";

        public override string Text(string field) => $"(body::jsonb ->> '{field}')";

        public override string Published(string[] fields, string idField) =>
            $"(jsonb_strip_nulls(jsonb_build_object({string.Join(", ", fields.Select(name => $"'{name}', body::jsonb -> '{name}'"))})) || jsonb_build_object('{idField}', id))::text";

        public override string Elements(string value) => $"jsonb_array_elements({value}::jsonb) AS element (value)";

        public override string Element(int place, bool number) => number ? $"(value ->> {place})::integer" : $"(value ->> {place})";

        public override string Number(string field) =>
            $"(CASE WHEN jsonb_typeof(body::jsonb -> '{field}') = 'number' THEN (body::jsonb ->> '{field}')::numeric END)";

        public override string Balance => $"({base.Balance})";

        // A tree's entries have a bound, and a text field of a document can be longer: this keeps only its hash.
        protected override string AccountIndex => $"USING hash ({Text("GoogleID")})";

        public override string If(string condition, string then, string otherwise) => $"(CASE WHEN {condition} THEN {then} ELSE {otherwise} END)";

        public override string Replace(string table, string[] key, string[] others, string? select = null)
        {
            string[] columns = [.. key, .. others];
            var set = others.Select(column => $"{column} = excluded.{column}").ToList();
            if (table == "documents")
                set.Add("seq = nextval('documents_order')");
            return $"""
                INSERT INTO {table} ({string.Join(", ", columns)}) {select ?? $"VALUES ({Values(columns.Length)})"}
                ON CONFLICT ({string.Join(", ", key)}) DO UPDATE SET {string.Join(", ", set)}
                """;
        }

        // Statements and locks given up on, and a store that did not answer or had no connection free in time.
        public override bool TookTooLong(Exception failure) =>
            failure is PostgresException { SqlState: "57014" or "55P03" or "25P03" }
            || failure is TimeoutException || (failure is NpgsqlException && failure.InnerException is TimeoutException);

        // Serialization failures, deadlocks, and a key that another server inserted first.
        public override bool CanRetry(DbException failure) =>
            failure is PostgresException { SqlState: "40001" or "40P01" or "23505" };

        public override void Upgrade(Database database)
        {
            // Servers that start together take turns at the schema.
            database.Execute("SELECT pg_advisory_xact_lock($1)", SchemaLock);
            database.Execute("""
                CREATE SEQUENCE IF NOT EXISTS documents_order;
                CREATE TABLE IF NOT EXISTS documents (
                    collection TEXT NOT NULL, id TEXT NOT NULL, body TEXT NOT NULL, owner TEXT, origin TEXT,
                    seq BIGINT NOT NULL DEFAULT nextval('documents_order'), size BIGINT, PRIMARY KEY (collection, id));
                ALTER TABLE documents ADD COLUMN IF NOT EXISTS size BIGINT;
                CREATE INDEX IF NOT EXISTS by_newest ON documents (collection, seq);
                CREATE TABLE IF NOT EXISTS accounts (
                    name TEXT PRIMARY KEY, id TEXT NOT NULL UNIQUE, salt TEXT NOT NULL, secret_hash TEXT NOT NULL, name_key TEXT);
                CREATE UNIQUE INDEX IF NOT EXISTS accounts_by_key ON accounts (name_key);
                CREATE TABLE IF NOT EXISTS tokens (token_hash TEXT PRIMARY KEY, owner TEXT NOT NULL, created BIGINT NOT NULL,
                    used BIGINT NOT NULL DEFAULT 0);
                """);
            database.Execute(CommonSchema);
            // The table keeps no order of its own: of two old accounts that are now one name, the first in name order keeps it.
            Accounts.KeyNames(database, "name");
        }
    }

    private static string Values(int count) => string.Join(", ", Enumerable.Range(1, count).Select(index => $"${index}"));
}
