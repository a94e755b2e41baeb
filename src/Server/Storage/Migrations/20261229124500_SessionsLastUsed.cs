/*
 * Adds to each token the time it was last used, by which an account's longest unused session can
 * be found.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace VarnelApp.Server.Migrations
{
    /// <inheritdoc />
    public partial class SessionsLastUsed : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Nullable because tokens stored before this migration have no such time; SQLite
            // refuses to add a required column without a default.
            migrationBuilder.AddColumn<DateTime>(
                name: "LastUsedUtc",
                table: "Tokens",
                type: "TEXT",
                nullable: true);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "LastUsedUtc",
                table: "Tokens");
        }
    }
}
