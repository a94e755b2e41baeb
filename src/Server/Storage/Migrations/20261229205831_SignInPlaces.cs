/*
 * Adds the table that remembers which clients each account has signed in from, and when it last
 * did. It refers to the accounts table, so it can only run after the migration that creates that
 * one.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace VarnelApp.Server.Migrations
{
    /// <inheritdoc />
    public partial class SignInPlaces : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.CreateTable(
                name: "SignInPlaces",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "TEXT", nullable: false),
                    Client = table.Column<string>(type: "TEXT", nullable: false),
                    LastUtc = table.Column<DateTime>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // One row per account and client: a further sign-in from the same client has
                    // to update LastUtc, as a second insert would break the key.
                    table.PrimaryKey("PK_SignInPlaces", x => new { x.AccountId, x.Client });
                    table.ForeignKey(
                        name: "FK_SignInPlaces_AspNetUsers_AccountId",
                        column: x => x.AccountId,
                        principalTable: "AspNetUsers",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // The key does not help a search by time alone; this index finds rows older than a
            // given moment across all accounts.
            migrationBuilder.CreateIndex(
                name: "IX_SignInPlaces_LastUtc",
                table: "SignInPlaces",
                column: "LastUtc");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropTable(
                name: "SignInPlaces");
        }
    }
}
