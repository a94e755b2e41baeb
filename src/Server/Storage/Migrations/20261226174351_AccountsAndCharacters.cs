/*
 * Creates the first tables of the server's database: accounts, the characters they own, and the
 * hashed tokens that stand for them. Database.Open runs Up through Migrate while this migration is
 * still pending, and Down undoes it. Accounts come first because both other tables refer to them
 * by foreign key. Once a database has recorded the migration, Up does not run there again, so an
 * edit here reaches only new databases; a later change to the tables needs a migration of its own.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace VarnelApp.Server.Migrations
{
    /// <inheritdoc />
    public partial class AccountsAndCharacters : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.CreateTable(
                name: "AspNetUsers",
                columns: table => new
                {
                    Id = table.Column<string>(type: "TEXT", nullable: false),
                    UserName = table.Column<string>(type: "TEXT", maxLength: 256, nullable: true),
                    NormalizedUserName = table.Column<string>(type: "TEXT", maxLength: 256, nullable: true),
                    Email = table.Column<string>(type: "TEXT", maxLength: 256, nullable: true),
                    NormalizedEmail = table.Column<string>(type: "TEXT", maxLength: 256, nullable: true),
                    EmailConfirmed = table.Column<bool>(type: "INTEGER", nullable: false),
                    PasswordHash = table.Column<string>(type: "TEXT", nullable: true),
                    SecurityStamp = table.Column<string>(type: "TEXT", nullable: true),
                    ConcurrencyStamp = table.Column<string>(type: "TEXT", nullable: true),
                    PhoneNumber = table.Column<string>(type: "TEXT", nullable: true),
                    PhoneNumberConfirmed = table.Column<bool>(type: "INTEGER", nullable: false),
                    TwoFactorEnabled = table.Column<bool>(type: "INTEGER", nullable: false),
                    LockoutEnd = table.Column<DateTimeOffset>(type: "TEXT", nullable: true),
                    LockoutEnabled = table.Column<bool>(type: "INTEGER", nullable: false),
                    AccessFailedCount = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_AspNetUsers", x => x.Id);
                });

            // Number is assigned by SQLite, and autoincrement keeps it from reusing the number of
            // a deleted row. A new character therefore always sorts after the older ones, which
            // listing them in the order they were made relies on.
            migrationBuilder.CreateTable(
                name: "Characters",
                columns: table => new
                {
                    Number = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Id = table.Column<string>(type: "TEXT", nullable: true),
                    AccountId = table.Column<string>(type: "TEXT", nullable: false),
                    RecordKey = table.Column<string>(type: "TEXT", nullable: false),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    Record = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Characters", x => x.Number);
                    // Deleting an account deletes its characters with it, and a character cannot
                    // be stored for an account that does not exist.
                    table.ForeignKey(
                        name: "FK_Characters_AspNetUsers_AccountId",
                        column: x => x.AccountId,
                        principalTable: "AspNetUsers",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Kind holds the number of a TokenKind: 0 for Session, 1 for SavedSignIn, 2 for
            // PasswordReset. Reordering that enum would change what the rows already stored mean.
            migrationBuilder.CreateTable(
                name: "Tokens",
                columns: table => new
                {
                    Hash = table.Column<string>(type: "TEXT", nullable: false),
                    Kind = table.Column<int>(type: "INTEGER", nullable: false),
                    AccountId = table.Column<string>(type: "TEXT", nullable: false),
                    ExpiresUtc = table.Column<DateTime>(type: "TEXT", nullable: true)
                },
                constraints: table =>
                {
                    // The hash is the key, so a token is found from its hash alone, without
                    // knowing the account first.
                    table.PrimaryKey("PK_Tokens", x => x.Hash);
                    table.ForeignKey(
                        name: "FK_Tokens_AspNetUsers_AccountId",
                        column: x => x.AccountId,
                        principalTable: "AspNetUsers",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Not unique, so the database itself accepts two accounts with the same email address.
            migrationBuilder.CreateIndex(
                name: "EmailIndex",
                table: "AspNetUsers",
                column: "NormalizedEmail");

            // Uniqueness is on the normalized name, so names that differ only in letter case, such
            // as Ann and ANN, collide under Identity's default normalizer.
            migrationBuilder.CreateIndex(
                name: "UserNameIndex",
                table: "AspNetUsers",
                column: "NormalizedUserName",
                unique: true);

            // An account can hold a record key only once, so a repeated create fails here with the
            // error that Database.IsDuplicate recognizes. As AccountId comes first, the index also
            // serves lookups by account and the cascade from a deleted one.
            migrationBuilder.CreateIndex(
                name: "IX_Characters_AccountId_RecordKey",
                table: "Characters",
                columns: new[] { "AccountId", "RecordKey" },
                unique: true);

            // SQLite counts nulls as different from each other, so this index rejects equal IDs
            // but not several rows without one.
            migrationBuilder.CreateIndex(
                name: "IX_Characters_Id",
                table: "Characters",
                column: "Id",
                unique: true);

            // The key of Tokens starts with the hash, so without this index finding or cascading
            // over an account's tokens would scan the whole table.
            migrationBuilder.CreateIndex(
                name: "IX_Tokens_AccountId",
                table: "Tokens",
                column: "AccountId");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // The tables that refer to accounts go before the accounts themselves, the reverse of
            // Up. All their rows are lost.
            migrationBuilder.DropTable(
                name: "Characters");

            migrationBuilder.DropTable(
                name: "Tokens");

            migrationBuilder.DropTable(
                name: "AspNetUsers");
        }
    }
}
